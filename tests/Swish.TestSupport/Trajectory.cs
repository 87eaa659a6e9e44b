using System.Numerics;

namespace Swish.TestSupport;

/// <summary>The flight of a free ball as the physics steps it: each fixed step adds gravity to the velocity,
/// then the velocity to the position (semi-implicit Euler, no damping).</summary>
public readonly record struct Trajectory(Vector2 Start, Vector2 Velocity, Vector2 Gravity, float Step)
{
    public Vector2 At(int steps) =>
        Start + Velocity * (steps * Step) + Gravity * (Step * Step * steps * (steps + 1) / 2f);

    public Vector2 VelocityAt(int steps) => Velocity + Gravity * (Step * steps);

    /// <summary>The launch velocity that reaches <paramref name="target"/> after exactly <paramref name="steps"/> steps.</summary>
    public static Vector2 Through(Vector2 start, Vector2 target, int steps, Vector2 gravity, float step)
    {
        float t = steps * step;
        var fall = gravity * (step * step * steps * (steps + 1) / 2f);
        return (target - start - fall) / t;
    }

    /// <summary>Where the ball's centre crosses height <paramref name="y"/> on its way down, if it does
    /// within the step limit.</summary>
    public Vector2? DescendingCrossing(float y, int maxSteps = 400)
    {
        var previous = Start;
        for (int n = 1; n <= maxSteps; n++)
        {
            var here = At(n);
            if (VelocityAt(n).Y < 0 && previous.Y >= y && here.Y < y)
            {
                float k = (previous.Y - y) / (previous.Y - here.Y);
                return Vector2.Lerp(previous, here, k);
            }
            previous = here;
        }
        return null;
    }
}
