using System.Numerics;

namespace Swish.TestSupport;

/// <summary>Chooses a launch velocity that drops the ball into the ring from above: among the flight times
/// whose velocity the pad can give, the one whose arrival is closest to a steep, clean descent.</summary>
public static class ShotPlan
{
    /// <summary>Arrival angle below the horizontal the planner prefers, in degrees.</summary>
    const float PreferredDescent = 62f;
    const float SteepestUseful = 80f, ShallowestSafe = 48f;

    /// <param name="fits">Whether the pad can produce this launch velocity.</param>
    public static Vector2? Solve(Vector2 start, Vector2 target, Vector2 gravity, float step, Func<Vector2, bool> fits)
    {
        Vector2? best = null;
        float bestScore = float.MaxValue;
        for (int n = 8; n <= 240; n++)
        {
            var v = Trajectory.Through(start, target, n, gravity, step);
            if (!fits(v)) continue;
            var arrival = v + gravity * (step * n);
            if (arrival.Y >= 0) continue;
            float descent = MathF.Atan2(-arrival.Y, MathF.Abs(arrival.X)) * (180f / MathF.PI);
            if (descent < ShallowestSafe || descent > SteepestUseful) continue;
            float score = MathF.Abs(descent - PreferredDescent);
            if (score < bestScore)
            {
                bestScore = score;
                best = v;
            }
        }
        return best;
    }
}
