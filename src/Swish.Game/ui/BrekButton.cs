using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The kit's named button. Every click goes out on <see cref="onClick"/> carrying the button, and screens
/// keep the clicks whose <see cref="nameObject"/> they know. An image button may also cycle through visual states,
/// each with its own sprite and click sound.</summary>
public class BrekButton : Behaviour, IFocusable
{
    const string silentSound = "-";

    /// <summary>Buttons already found by <see cref="GetButton"/>; never pruned.</summary>
    public static List<BrekButton> listObject => World.Current!.Local(static _ => new List<BrekButton>());

    /// <summary>Every click of every button, published after its click sound has started.</summary>
    public static Subject<BrekButton> onClick => World.Current!.Local(static _ => new Subject<BrekButton>());

    public string nameObject = "";
    public int id;
    public bool isAutoChangeState;
    public ReactiveProperty<int> state = new();
    public List<string> soundNames = new();
    public List<Sprite> sprites = new();
    public Image? image;
    public Button? btn;
    [NotCopied] EnabledSubscription<int>? shownState;
    [NotCopied] EnabledSubscription<PointerEventData>? imageClicks, buttonClicks;
    public Color startColor;

    protected override void OnEnable() => SetOnEnable();

    /// <summary>Sets up the click source and the state display; derived buttons call it when they are enabled.</summary>
    public void SetOnEnable()
    {
        if (image == null)
        {
            image = GameObject.GetComponent<Image>();
            if (image != null) startColor = image.Color;
            else btn = GameObject.GetComponent<Button>();
        }
        if (image != null)
        {
            if (shownState == null)
            {
                var shown = image;
                shownState = new(x => ShowState(shown, x));
            }
            shownState.Start(this, state);
            (imageClicks ??= new(_ => OnImageClick())).Start(this, image.OnPointerClickAsObservable());
        }
        else if (btn != null)
        {
            // The pointer's click rather than the button's own event: a non-interactable button still clicks.
            (buttonClicks ??= new(_ => OnButtonClick())).Start(this, btn.OnPointerClickAsObservable());
        }
        else
        {
            Log.Warning($"Кнопка <b>{nameObject}</b> без изображения и без кнопки: нажать её нельзя");
        }
    }

    /// <summary>Advances the state: cycles through the sprites, or alternates 0 and 1 with fewer than two.</summary>
    public void NextState()
    {
        int v = state.Value;
        state.Value = v + 1 >= sprites.Count && v != 0 ? 0 : v + 1;
    }

    /// <summary>The loaded button of that name, active or not; found once, then taken from <see cref="listObject"/>.</summary>
    public static BrekButton? GetButton(string nameObject)
    {
        var cache = listObject;
        var cached = cache.Find(b => b.nameObject == nameObject);
        if (cached != null && !cached.IsDestroyed) return cached;

        var found = World.Current!.FindAll<BrekButton>(includeInactive: true).Find(b => b.nameObject == nameObject);
        if (found != null)
        {
            cache.Add(found);
            return found;
        }
        Log.Error("Кнопки с именем <b>" + nameObject + ">/b> не существует");
        return null;
    }

    /// <summary>Calls <paramref name="action"/> for every click of a button named <paramref name="name"/>.</summary>
    public static IDisposable AsObservable(string name, Action<BrekButton> action) =>
        onClick.Where(b => b.nameObject == name).Subscribe(action);

    void ShowState(Image shown, int x)
    {
        if (x >= 0 && x < sprites.Count) shown.Sprite = sprites[x];
    }

    void OnImageClick()
    {
        PlayClickSound();
        if (isAutoChangeState)
        {
            NextState();
            return;
        }
        onClick.OnNext(this);
    }

    void OnButtonClick()
    {
        PlayClickSound();
        onClick.OnNext(this);
    }

    void PlayClickSound()
    {
        int s = state.Value;
        if (s < 0 || s >= soundNames.Count) return;
        var clipName = soundNames[s];
        if (clipName == silentSound) return;
        BrekSound.Play(clipName.Length == 0 ? BrekSound.TAP_CLIP_NAME : clipName, false, true, true);
    }
}
