using System.Numerics;
using Swish.Engine;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The ball: a pearl face whose seams turn with it, shading and a shine that stay lit from the top
/// left, a trail, a dynamic body held kinematic until thrown, and its soft shadow on the floor.</summary>
public static class BallBuilder
{
    public static BallParts Build(Transform layer, Vector2 place)
    {
        var size = new Vector2(2f * Layout.Ball.Radius);
        var ball = Centred(layer, "Ball", place, size);
        var trail = SceneParticles.BallTrail(ball);
        var face = Picture(AtLocal(ball, "Face", Vector2.Zero, size), SceneSprites.BallFace, Theme.Ball);
        ball.GameObject.AddComponent(new BallSkin { face = face, trail = trail });
        var shade = AtLocal(ball, "Shade", Vector2.Zero, size);
        Picture(shade, SceneSprites.BallShade, Theme.BallShade);
        shade.GameObject.AddComponent(new RotationFixed { parent = ball });
        Picture(AtLocal(shade, "Shine", Layout.Ball.ShineOffset, new Vector2(Layout.Ball.ShineSize)), SpriteFactory.Glow(64), Theme.BallShine);

        var body = ball.GameObject.AddComponent<Rigidbody2D>();
        body.Mass = Tuning.Physics.BallMass;
        body.BodyType = RigidbodyType2D.Kinematic;
        var collider = ball.GameObject.AddComponent<CircleCollider2D>();
        collider.Radius = Layout.Ball.Radius;
        collider.Material = new PhysicsMaterial2D(Tuning.Physics.BallBounciness, Tuning.Physics.BallFriction);
        return new BallParts(ball, body, collider, trail);
    }

    /// <summary>The shadow on the floor line below a ball's place; made before the ball and the pad, so it is
    /// drawn beneath them, and pointed at the ball once that exists.</summary>
    public static ShadowBall Shadow(Transform layer, Vector2 ballPlace)
    {
        var at = new Vector2(ballPlace.X, Layout.Field.FloorTop + Layout.Ball.ShadowSize.Y * 0.15f);
        var image = Picture(Centred(layer, "Shadow", at, Layout.Ball.ShadowSize), SpriteFactory.Glow(128), Theme.BallShadow);
        return image.GameObject.AddComponent(new ShadowBall
        {
            image = image,
            startScale = Vector3.One,
            startColor = Theme.BallShadow,
            offsetBall = Layout.Ball.ShadowOffset,
            maxDistanse = Layout.Ball.ShadowFade,
        });
    }
}
