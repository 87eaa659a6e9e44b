using System.Numerics;

namespace Swish.Game;

/// <summary>The first contact point of a collision of the ball, the payload of the three bounce messages.</summary>
/// <param name="point">World position of the contact.</param>
/// <param name="relativeVelocity">Velocity of the ball relative to the other body, world units per second.</param>
/// <param name="normal">Contact normal; travels along, nothing reads it.</param>
public readonly record struct BounceContact(Vector2 point, Vector2 relativeVelocity, Vector2 normal);
