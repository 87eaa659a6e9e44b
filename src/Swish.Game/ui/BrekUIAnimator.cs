using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>A named UI element with a list of looks (position, scale, colour, visibility); setting
/// <see cref="state"/> tweens the element into that look. Screens drive it by name with
/// <see cref="SetState"/> and <see cref="SetDefault"/>.</summary>
public sealed partial class BrekUIAnimator : Behaviour
{
    public static float TIME_DEFAULT = 0.5f;
    // Squared differences below this count as equal when recognising the leave-unchanged values.
    const float sameTolerance = 9.99999944e-11f;

    public bool isScene = true;
    public bool isDefualt;
    public string nameAnimator = "";
    public List<State> stateList = new();
    public ReactiveProperty<int> state = new();
    public Image? image;
    public RectTransform? rectTrans;
    [NotCopied] EnabledSubscription<int>? animation;
    [NotCopied] public Tween posTween;
    [NotCopied] public Tween scaleTween;
    [NotCopied] public Tween colorTween;
    Action? hideIfStateHidden;

    /// <summary>Activates every animator of that name, then sets its state.</summary>
    public static void SetState(string nameAnimator, int stateAnimator)
    {
        if (World.Current is not { } world) return;
        var walks = Walks.Of(world);
        try
        {
            foreach (var animator in walks.Enter(world))
                if (animator.nameAnimator == nameAnimator)
                {
                    animator.GameObject.SetActive(true);
                    animator.state.Value = stateAnimator;
                }
        }
        finally { walks.Leave(); }
    }

    /// <summary>Poses every animator of that name that has states at its state 0, at once.</summary>
    public static void SetDefault(string nameAnim)
    {
        if (World.Current is not { } world) return;
        var walks = Walks.Of(world);
        try
        {
            foreach (var animator in walks.Enter(world))
                if (animator.nameAnimator == nameAnim && animator.stateList.Count > 0) animator.SetDefaultAnimation();
        }
        finally { walks.Leave(); }
    }

    // The world's animators, found into lists the world keeps, one for each walk in progress: a state set during
    // a walk may start another one.
    sealed class Walks
    {
        readonly List<List<BrekUIAnimator>> lists = new();
        int depth;

        public static Walks Of(World world) => world.Local(static _ => new Walks());

        public List<BrekUIAnimator> Enter(World world)
        {
            if (depth == lists.Count) lists.Add(new List<BrekUIAnimator>());
            var list = lists[depth++];
            world.FindAll(list, includeInactive: true);
            return list;
        }

        public void Leave() => lists[--depth].Clear();
    }

    protected override void OnEnable() => Init();

    public void Init()
    {
        if (image == null)
        {
            image = GameObject.GetComponent<Image>();
            rectTrans = image?.RectTransform;
            state.Value = 0;
            state.ForceNotify();
            isScene = GameObject.Scene != null;
        }
        if (!isDefualt && stateList.Count > 0)
        {
            SetDefaultAnimation();
            isDefualt = true;
        }
        (animation ??= new(Animation)).Start(this, state);
    }

    /// <summary>Puts the element into state 0 at once, without the leave-unchanged checks.</summary>
    public void SetDefaultAnimation()
    {
        if (stateList.Count == 0) return;
        var first = stateList[0];
        if (rectTrans != null) rectTrans.AnchoredPosition = first.pos;
        Transform.LocalScale = first.scale;
        if (image != null) image.Color = first.color;
        state.Value = 0;
    }

    /// <summary>Tweens the element into state <paramref name="x"/>; a number without a state only pauses the tweens.</summary>
    public void Animation(int x)
    {
        if (Has(state.Value) && stateList[state.Value].active) GameObject.SetActive(true);
        Pause(posTween);
        Pause(scaleTween);
        Pause(colorTween);
        if (!Has(x)) return;
        var target = stateList[x];
        bool moves = false;
        if (rectTrans != null && !Same(target.pos, new Vector2(-1f)))
        {
            posTween = Replace(posTween, rectTrans.TweenAnchoredPosition(target.pos, target.time).SetEase(target.ease));
            moves = true;
        }
        if (!Same(target.scale, new Vector3(-1f)) && AccessOptions.MotionReduced(World)) Transform.LocalScale = target.scale;
        else if (!Same(target.scale, new Vector3(-1f)))
            scaleTween = Replace(scaleTween, Transform.TweenScale(target.scale, target.time).SetEase(target.ease));
        if (image != null && !Same(target.color, default))
            colorTween = Replace(colorTween, image.TweenColor(target.color, target.time).SetEase(target.ease));
        // Hiding hangs on the position tween: a state that keeps the position never hides the element.
        if (moves) posTween.OnComplete(hideIfStateHidden ??= HideIfStateHidden);
    }

    void HideIfStateHidden()
    {
        if (Has(state.Value) && !stateList[state.Value].active) GameObject.SetActive(false);
    }

    bool Has(int x) => x >= 0 && x < stateList.Count;

    // The tween replaced was paused above and nothing can play it again: it ends here. Left paused, it would stay
    // in the world's tweens for good (a newer one supersedes it only once it had begun), one more per change.
    static Tween Replace(Tween replaced, Tween next)
    {
        replaced.Kill();
        return next;
    }

    static void Pause(Tween tween)
    {
        if (tween.IsPlaying) tween.Pause();
    }

    static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < sameTolerance;
    static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < sameTolerance;
    static bool Same(Color a, Color b) =>
        (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B) + (a.A - b.A) * (a.A - b.A) < sameTolerance;
}
