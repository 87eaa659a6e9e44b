using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Engine.UI;

namespace Swish.Tests.Game.Input;

/// <summary>A touch pad as the play screen has it: a 600 x 600 pad image centred at (540, 400) with the drag
/// component and a small handle image as its child at the pad's centre. Points are given relative to the pad's
/// centre; each input step runs one frame.</summary>
public sealed class PadScene : IDisposable
{
    public static readonly Vector2 Centre = new(540f, 400f);
    public const float HalfSize = 300f;

    readonly UiScene ui = new();

    /// <param name="configure">Sets the pad up before it wakes, as a scene would.</param>
    public PadScene(Action<BrekDrager>? configure = null)
    {
        var pad = ui.Element("pad", Centre - new Vector2(HalfSize), Centre + new Vector2(HalfSize));
        pad.GameObject.SetActive(false);
        pad.GameObject.AddComponent<Image>();
        Handle = ui.Element("handle", Centre - new Vector2(40f), Centre + new Vector2(40f), pad);
        Handle.GameObject.AddComponent<Image>();
        Drager = pad.GameObject.AddComponent<BrekDrager>();
        Drager.dragTrans = Handle;
        configure?.Invoke(Drager);
        pad.GameObject.SetActive(true);
        Host.Step();
    }

    public Swish.Engine.Hosting.HeadlessHost Host => ui.Host;
    public EventSystem EventSystem => ui.EventSystem;
    public BrekDrager Drager { get; }
    public RectTransform Handle { get; }
    public Vector3 HandleAt => Handle.LocalPosition;

    /// <summary>Every change of the pad's observables, as "name:value", in the order they were notified.</summary>
    public List<string> Journal { get; } = new();

    public void Record(string name, ReactiveProperty<bool> property) =>
        property.Skip(1).Subscribe(value => Journal.Add($"{name}:{value}"));

    public void Press(float x, float y, int pointer = 0) => Send(pointer, () => Host.Press(Centre + new Vector2(x, y)));

    public void MoveTo(float x, float y, int pointer = 0) => Send(pointer, () => Host.MoveTo(Centre + new Vector2(x, y)));

    public void Release(float x, float y, int pointer = 0) => Send(pointer, () => Host.Release(Centre + new Vector2(x, y)));

    /// <summary>Lets every running glide (0.2 s by default) reach its end.</summary>
    public void Settle() => Host.StepSeconds(0.3);

    void Send(int pointer, Action enqueue)
    {
        Host.PointerId = pointer;
        enqueue();
        Host.Step();
    }

    public void Dispose() => ui.Dispose();
}
