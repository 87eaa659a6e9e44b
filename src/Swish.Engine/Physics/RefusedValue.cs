namespace Swish.Engine.Physics;

/// <summary>Kinds of value the physics refuses because they would poison the simulation.</summary>
[Flags]
internal enum RefusedValue
{
    Position = 1,
    Rotation = 2,
    Velocity = 4,
    AngularVelocity = 8,
    Force = 16,
    GravityScale = 32,
    Mass = 64,
    Gravity = 128,
    Size = 256,
    Shape = 512,
    Simulation = 1024,
}
