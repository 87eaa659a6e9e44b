using System.Numerics;
using Swish.Engine;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The court: the navy backdrop with its light and vignette, the floor ("floor") with its glowing
/// line, and the two side walls ("wall") as faint edges. The colliders sit on the drawn parts.</summary>
public static class PlayFieldBuilder
{
    public const string FloorTag = "floor";
    public const string WallTag = "wall";

    public static void Build(Transform layer)
    {
        Picture(Layer(layer, "Backdrop"), SceneSprites.FieldGradient, Color.White);
        Picture(Centred(layer, "Spotlight", Layout.Field.SpotlightCenter, Layout.Field.SpotlightSize), SpriteFactory.Glow(256), Theme.Spotlight);
        Floor(layer);
        Wall(layer, "Left wall", left: true);
        Wall(layer, "Right wall", left: false);
        Picture(Layer(layer, "Vignette"), SceneSprites.Vignette, Theme.Vignette);
    }

    static void Floor(Transform layer)
    {
        var band = new Vector2(Layout.Screen.X / 2f, Layout.Field.FloorTop / 2f);
        Picture(Centred(layer, "Floor band", band, new Vector2(Layout.Screen.X, Layout.Field.FloorTop)), null, Theme.FloorBand);
        var lineAt = new Vector2(Layout.Screen.X / 2f, Layout.Field.FloorTop);
        Picture(Centred(layer, "Floor glow", lineAt, new Vector2(Layout.Screen.X * 1.4f, Layout.Field.FloorGlowHeight)),
            SpriteFactory.Glow(256), Theme.FloorGlow);
        var line = Centred(layer, "Floor", lineAt, new Vector2(Layout.Screen.X, Layout.Field.FloorLineThickness));
        Picture(line, null, Theme.FloorLine);

        var floor = line.GameObject;
        floor.Tag = FloorTag;
        var box = floor.AddComponent<BoxCollider2D>();
        float depth = Layout.Field.ColliderDepth;
        box.Size = new Vector2(Layout.Screen.X + 2f * depth, depth);
        box.Offset = new Vector2(0f, -depth / 2f);
        box.Material = new PhysicsMaterial2D(Tuning.Physics.FloorBounciness, Tuning.Physics.FloorFriction);
    }

    // The wall's face is the screen's edge; its body lies outside, and its drawn edge fades upwards.
    static void Wall(Transform layer, string name, bool left)
    {
        float x = left ? 0f : Layout.Screen.X;
        float inward = left ? 1f : -1f;
        var edgeAt = new Vector2(x + inward * Layout.Field.WallEdgeWidth / 2f, Layout.Field.FloorTop + Layout.Field.WallEdgeHeight / 2f);
        var edge = Centred(layer, name, edgeAt, new Vector2(Layout.Field.WallEdgeWidth, Layout.Field.WallEdgeHeight));
        Picture(edge, SceneSprites.UpwardFade, Theme.WallEdge);

        var wall = edge.GameObject;
        wall.Tag = WallTag;
        var box = wall.AddComponent<BoxCollider2D>();
        float depth = Layout.Field.ColliderDepth;
        box.Size = new Vector2(depth, Layout.Field.WallHeight);
        // From the wall's face outwards, and from below the floor far up into the sky.
        float faceX = -inward * Layout.Field.WallEdgeWidth / 2f;
        box.Offset = new Vector2(faceX - inward * depth / 2f, Layout.Field.WallHeight / 2f - Layout.Field.WallEdgeHeight / 2f - Layout.Field.FloorTop);
        box.Material = new PhysicsMaterial2D(Tuning.Physics.WallBounciness, Tuning.Physics.WallFriction);
    }
}
