using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Tweening;

namespace Swish.Game;

/// <summary>A named object posed by a continuous value: <see cref="stateValue"/> picks two neighbouring poses and
/// blends their position, rotation and scale.</summary>
public sealed class BrekStateAnimator : Behaviour
{
    /// <summary>One pose: local position, rotation as Euler angles in degrees (only z turns a 2D object), local scale.</summary>
    public record struct State(Vector3 pos, Vector3 rot, Vector3 scale);

    public bool isScene = true;
    public string nameObj = "";
    public List<State> stateList = new();
    public ReactiveProperty<float> stateValue = new();
    [NotCopied] public Tween? mainTween;

    static readonly TweenProperty<BrekStateAnimator, float> StateValue =
        new(TweenMember.None, static a => a.stateValue.Value, static (a, v) => a.stateValue.Value = v);

    public static void SetStateValue(string nameAnim, float valueAnim)
    {
        foreach (var animator in Active(nameAnim)) animator.stateValue.Value = valueAnim;
    }

    public static void PlayAnima(string nameAnim, float time, float start, float end, Ease easy, bool isCurrentPos)
    {
        foreach (var animator in Active(nameAnim)) animator.TweenAnimator(time, start, end, easy, isCurrentPos);
    }

    /// <summary>The first animator of that name, active or not; nothing when there is none.</summary>
    public static BrekStateAnimator? FindAnimator(string nameAnim) =>
        World.Current?.FindAll<BrekStateAnimator>(includeInactive: true).Find(a => a.nameObj == nameAnim);

    static List<BrekStateAnimator> Active(string name) =>
        World.Current?.FindAll<BrekStateAnimator>(includeInactive: true).FindAll(a => a.nameObj == name && a.GameObject.ActiveInHierarchy) ?? [];

    protected override void OnEnable()
    {
        stateValue.Subscribe(_ => Change()).AddToDisable(this);
        isScene = GameObject.Scene != null;
    }

    protected override void OnDisable() => Change();

    /// <summary>Poses the object at <see cref="stateValue"/>; values from 0 up to, not including, the last pose.</summary>
    public void Change()
    {
        float v = stateValue.Value;
        if (!float.IsFinite(v) || v < 0f) return;
        int i = (int)MathF.Floor(v);
        if (i + 1 >= stateList.Count) return;
        float t = v - i;
        var a = stateList[i];
        var b = stateList[i + 1];
        Transform.LocalPosition = Vector3.Lerp(a.pos, b.pos, t);
        Transform.LocalRotation = float.Lerp(a.rot.Z, b.rot.Z, t);
        Transform.LocalScale = Vector3.Lerp(a.scale, b.scale, t);
    }

    public void TweenAnimator(float time, float start, float end, Ease easy, bool isCurrentPos)
    {
        mainTween?.Kill();
        float from = isCurrentPos ? stateValue.Value : start;
        stateValue.Value = from;
        mainTween = World.Tweens.To(this, StateValue, end, time).SetEase(easy);
    }
}
