namespace Swish.Engine.Rendering;

/// <summary>The nine-slice border of a sprite in pixels: the edges that keep their size when a sliced image
/// stretches, while the middle stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder Uniform(float pixels) => new(pixels, pixels, pixels, pixels);

    public bool IsEmpty => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;
}
