using System.Numerics;

namespace Swish.Game;

/// <summary>Where the scene's parts stand and how big they are, nested by part. Places are in reference units
/// of the one play-field space (origin bottom-left, y up), which the physics uses too. How the game behaves
/// is <see cref="Tuning"/>.</summary>
public static partial class Layout
{
    /// <summary>The reference canvas, handed to the engine when the scene is built.</summary>
    public static readonly Vector2 Screen = new(1080f, 1920f);

    public static readonly Vector2 ScreenCenter = Screen / 2f;

    /// <summary>A field point of the reference space as a local point under the full-screen layers, whose
    /// origin is the screen's centre.</summary>
    public static Vector2 ToLayer(Vector2 screenPoint) => screenPoint - ScreenCenter;
}
