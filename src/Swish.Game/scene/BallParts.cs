using Swish.Engine.Particles;
using Swish.Engine.Physics;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>What the ball's builder made: the ball's object, its body and collider, and its trail.</summary>
public sealed record BallParts(RectTransform Root, Rigidbody2D Body, CircleCollider2D Collider, ParticleSystem Trail);
