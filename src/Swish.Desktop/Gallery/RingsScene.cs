using System.Numerics;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.UI;
using Swish.Game;
using static Swish.Game.SceneBlocks;

namespace Swish.Desktop.Gallery;

/// <summary>The game's court with the ring at its smallest, its middle and its largest size, each with a
/// ball of the same size dropping through its opening, built by the game's own builders: for judging how
/// the hoop and the ball look together. Points are in reference units (origin bottom-left, y up).</summary>
public static class RingsScene
{
    /// <summary>The sizes a level can give the ring and the ball, with where each ring stands.</summary>
    public static readonly (float Size, Vector2 RingCenter)[] Rings =
    [
        (0.6f, new Vector2(250f, 1450f)),
        (1f, new Vector2(700f, 1250f)),
        (1.2f, new Vector2(420f, 800f)),
    ];

    /// <summary>How far below the rim the ball's centre is, in ball radii: half in, about to drop through.</summary>
    public const float BallDepth = 0.35f;

    /// <summary>The rims in one of the game's accent colours.</summary>
    public static readonly Color Accent = Color.FromHex("ff6b5b");

    public static void Build(World world)
    {
        UiSystem.Of(world).ReferenceSize = Layout.Screen;
        if (Camera.FindMain(world) == null)
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().BackgroundColor = Theme.CameraBackground;
        new GameObject("light").AddComponent<SceneLight>();
        var canvas = RootCanvas("Rings", sortOrder: 0, isLit: true);
        PlayFieldBuilder.Build(Group(canvas, "Court").Transform);
        var layer = Group(canvas, "Ball and ring").Transform;
        foreach (var (size, centre) in Rings)
        {
            // The back of the hoop, the ball, then the front, which follows the ring's size.
            var ring = RingBuilder.Build(layer, centre);
            ring.Root.LocalScale = new Vector3(size, size, 1f);
            var ball = BallBuilder.Build(layer, BallCenter(size, centre));
            ball.Root.LocalScale = new Vector3(size, size, 1f);
            RingBuilder.BuildFront(layer, ring);
        }
        // Nothing has happened yet: no burst flies.
        foreach (var particles in world.FindAll<ParticleSystem>()) particles.Stop();
        // No settings holder here gives the accent, so the accented parts take one of its colours.
        foreach (var unit in world.FindAll<ColorUnit>())
            if (unit.GameObject.GetComponent<Image>() is { } image) image.Color = Accent.WithAlpha(image.Color.A);
    }

    public static Vector2 BallCenter(float size, Vector2 ringCenter) =>
        ringCenter - new Vector2(0f, BallDepth * Layout.Ball.Radius * size);
}
