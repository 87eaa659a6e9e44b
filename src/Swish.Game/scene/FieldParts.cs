using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>What the play field's canvas holds: the court's layer, the layer of the ball, the ring and the
/// pad (one space for all three and their zones), the tap area behind the pad, and the pieces.</summary>
public sealed record FieldParts(
    CanvasGroup Court,
    CanvasGroup Play,
    RectTransform RingZone,
    RectTransform BallZone,
    Image TapArea,
    ShadowBall Shadow,
    PadParts Pad,
    AimGuide Guide,
    BallParts Ball,
    RingParts Ring,
    TopEdgeMark TopMark);
