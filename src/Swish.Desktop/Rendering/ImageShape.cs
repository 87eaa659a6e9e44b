using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Desktop.Rendering;

/// <summary>Everything of an image, besides its element's rectangle and place, that decides its quads.</summary>
internal readonly record struct ImageShape(
    Sprite? Sprite, ImageType Type, FillMethod FillMethod, int FillOrigin, bool FillClockwise, float FillAmount, bool PreserveAspect)
{
    public static ImageShape Of(Image image) => new(
        image.Sprite, image.Type, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, image.PreserveAspect);
}
