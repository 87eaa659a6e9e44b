using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>What the pad's builder made: the pad with its handle, its layer, the two modes' pictures and the
/// aiming dots.</summary>
public sealed record PadParts(
    BrekDrager Drager,
    CanvasGroup Group,
    Image ConturMode0,
    Image ConturMode1,
    Image BackgroundMode0,
    Image BackgroundMode1,
    IReadOnlyList<Image> AimDots);
