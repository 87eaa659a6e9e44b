using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>The view of the reference space. A screen point is a reference point, so the screen-to-world
/// conversions keep x and y (and the given z); window pixels go through the <see cref="Letterbox"/> that
/// the host keeps up to date.</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>How the reference space sits in the window; the desktop sets it when the window changes size.</summary>
    public Letterbox Letterbox { get; set; } = Letterbox.Reference;

    /// <summary>The colour the play area is cleared to before anything is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.09f, 0.1f, 0.14f);

    /// <summary>The running world's camera tagged "MainCamera", or else its first camera; null when it has none.
    /// It searches the scene: look it up once and keep it.</summary>
    public static Camera? Main => World.Current == null ? null : FindMain(World.Current);

    public static Camera? FindMain(World world)
    {
        Camera? first = null;
        foreach (var camera in world.FindAll<Camera>())
        {
            if (camera.GameObject.CompareTag(MainCameraTag)) return camera;
            first ??= camera;
        }
        return first;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => screenPoint;

    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => worldPoint;

    /// <summary>The world point under a window pixel (y down), at depth z.</summary>
    public Vector3 WindowToWorldPoint(Vector2 windowPixel, float z = 0f) =>
        ScreenToWorldPoint(new Vector3(Letterbox.WindowToReference(windowPixel), z));

    /// <summary>The window pixel (y down) where a world point is drawn.</summary>
    public Vector2 WorldToWindowPoint(Vector3 worldPoint)
    {
        var screen = WorldToScreenPoint(worldPoint);
        return Letterbox.ReferenceToWindow(new Vector2(screen.X, screen.Y));
    }
}
