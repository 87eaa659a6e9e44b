using System.Numerics;

namespace Swish.Engine.Particles;

/// <summary>One live particle as the renderer draws it: the system's sprite centred on <see cref="Position"/>
/// (play-field units), <see cref="Size"/> units wide and high, turned by <see cref="Rotation"/> degrees
/// counter-clockwise and tinted with <see cref="Color"/> (alpha included).</summary>
public readonly record struct Particle(Vector2 Position, float Size, Color Color, float Rotation);
