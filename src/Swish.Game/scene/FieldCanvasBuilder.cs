using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The lit canvas of the play field: the court, then one layer holding the zones, the ball's shadow,
/// the tap area, the pad, the aim guide, the ring's back half, the ball, the ring's front half and the mark of a
/// ball above the screen, in that drawing order, so a ball dropping through is seen inside the hoop. The layer
/// starts hidden: the menu shows the empty court.</summary>
public static class FieldCanvasBuilder
{
    public static FieldParts Build(int modeControl)
    {
        var canvas = RootCanvas("Play field", sortOrder: 0, isLit: true);
        var court = Group(canvas, "Court");
        PlayFieldBuilder.Build(court.Transform);

        var play = Group(canvas, "Ball and ring");
        var layer = play.Transform;
        var ringZone = Zone(layer, "Ring zone", Tuning.Level.RingZoneMin, Tuning.Level.RingZoneMax);
        var ballZone = Zone(layer, "Ball zone", Tuning.Level.BallZoneMin, Tuning.Level.BallZoneMax);
        var ballPlace = FirstBallPlace(modeControl);
        var shadow = BallBuilder.Shadow(layer, ballPlace);
        var tapArea = Picture(Layer(layer, "Tap area"), null, Color.Clear);
        tapArea.RaycastTarget = true;
        var pad = TouchPadBuilder.Build(layer, Tuning.Level.FirstPadPlace, modeControl);
        var guide = AimGuideBuilder.Build(layer);
        var ringBack = RingBuilder.Build(layer, Tuning.Level.FirstRingPlace);
        var ball = BallBuilder.Build(layer, ballPlace);
        shadow.viewTrans = ball.Root;
        var ring = RingBuilder.BuildFront(layer, ringBack);
        var topMark = TopEdgeMarkBuilder.Build(layer);
        play.GameObject.SetActive(false);
        return new FieldParts(court, play, ringZone, ballZone, tapArea, shadow, pad, guide, ball, ring, topMark);
    }

    /// <summary>The ball's rest on the first level: where the controller would put it for this control mode.</summary>
    public static Vector2 FirstBallPlace(int modeControl) =>
        Tuning.Level.FirstPadPlace - new Vector2(0f, modeControl == 0 ? Tuning.Level.Mode0BallDrop : 0f);

    static RectTransform Zone(Transform layer, string name, Vector2 min, Vector2 max) =>
        Centred(layer, name, (min + max) / 2f, max - min);
}
