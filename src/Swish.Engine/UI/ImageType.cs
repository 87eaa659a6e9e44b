namespace Swish.Engine.UI;

/// <summary>How an image draws its sprite in its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-sliced: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part of the sprite, as <see cref="Image.FillAmount"/> and the fill method say.</summary>
    Filled,
}
