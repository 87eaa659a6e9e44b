using R3;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>A short notice that fades in over the current screen and fades out after <see cref="showTime"/> of
/// real time, so it also goes while the game stands still. Any code shows one with <see cref="Show"/>; the toast
/// waits hidden until then.</summary>
public sealed class BrekToast : Behaviour
{
    public CanvasGroup? canvasGroup;
    public Text? uiText;
    public float showTime = 1f;
    public float animaTime = 0.2f;
    [NotCopied] CompositeDisposable? disTimer;

    /// <summary>Shows the message on the loaded scene's toast; without one, an error line and nothing shown.</summary>
    public static void Show(string message)
    {
        var toast = World.Current?.FindFirst<BrekToast>(includeInactive: true);
        if (toast == null)
        {
            Log.Error("Не могу найти toast");
            return;
        }
        toast.ShowToast(message);
    }

    protected override void Start()
    {
        if (disTimer == null) GameObject.SetActive(false);
    }

    void ShowToast(string msg)
    {
        GameObject.SetActive(true);
        SetStart();
        disTimer!.Clear();
        if (uiText != null) uiText.Value = msg ?? "";
        if (canvasGroup == null) return;
        var group = canvasGroup;
        group.TweenAlpha(1f, animaTime).SetUpdate(true);
        GameObject.GetComponent<ClearOfControls>()?.Place();
        Rx.Timer(showTime, this, World.Frames.RealTime).Subscribe(_ => group.TweenAlpha(0f, animaTime).SetUpdate(true)).AddTo(disTimer);
    }

    void SetStart()
    {
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>();
        uiText ??= GameObject.GetComponentInChildren<Text>(includeInactive: true);
        disTimer ??= new CompositeDisposable();
        if (canvasGroup != null) canvasGroup.Alpha = 0f;
    }
}
