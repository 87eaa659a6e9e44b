using System.Numerics;

namespace Swish.TestSupport;

/// <summary>Chooses a launch velocity that drops the ball into the ring from above, straight or banked off
/// a side wall: among the flight times whose velocity the pad can give and whose flight stays clear of the
/// ring from below, the one arriving closest to a steep, clean descent.</summary>
public static class ShotPlan
{
    const float PreferredDescent = 56f, ShallowestSafe = 45f;

    /// <param name="fits">Whether the pad can produce this launch velocity.</param>
    public static Vector2? Solve(Vector2 start, in FieldGeometry field, Func<Vector2, bool> fits)
    {
        var best = Best(start, field, fits, bank: 0);
        return best ?? Best(start, field, fits, bank: -1) ?? Best(start, field, fits, bank: +1);
    }

    /// <summary>A plain lob at the ring for when no clean shot exists: the game goes on, the throw may miss.</summary>
    public static Vector2 Fallback(Vector2 start, in FieldGeometry field) => Through(start, field, 70, bank: 0);

    static Vector2? Best(Vector2 start, in FieldGeometry field, Func<Vector2, bool> fits, int bank)
    {
        Vector2? best = null;
        float bestScore = float.MaxValue;
        for (int n = 8; n <= 240; n++)
        {
            var v = Refine(start, Through(start, field, n, bank), field, bank, out int steps);
            if (steps == 0 || !fits(v)) continue;
            var arrival = v + field.Gravity * (field.Step * steps);
            float descent = MathF.Atan2(-arrival.Y, MathF.Abs(arrival.X)) * (180f / MathF.PI);
            if (descent < ShallowestSafe) continue;
            float score = MathF.Abs(descent - PreferredDescent);
            if (score < bestScore) { bestScore = score; best = v; }
        }
        return best;
    }

    // The wall's friction changes the fall after a bank, so the sideways speed is corrected against the
    // simulated flight until it crosses the ring's middle; steps is 0 when it does not.
    static Vector2 Refine(Vector2 start, Vector2 v, in FieldGeometry field, int bank, out int steps)
    {
        for (int k = 0; k < 8; k++)
        {
            if (Flight.Crossing(start, v, field, out steps) is not { } crossing) break;
            float error = crossing.X - field.Target.X;
            if (MathF.Abs(error) <= 2f) return v;
            float t = steps * field.Step;
            v.X -= error / (bank == 0 ? t : -field.WallBounce * t);
        }
        steps = 0;
        return v;
    }

    /// <summary>The launch velocity that reaches the target after n steps, directly (bank 0) or after one
    /// bounce off the left (-1) or right (+1) wall, whose bounce keeps a share of the sideways speed.</summary>
    static Vector2 Through(Vector2 start, in FieldGeometry field, int n, int bank)
    {
        float t = n * field.Step;
        float fall = field.Gravity.Y * (field.Step * field.Step * n * (n + 1) / 2f);
        float vy = (field.Target.Y - start.Y - fall) / t;
        float x = field.Target.X;
        if (bank != 0)
        {
            float wall = bank < 0 ? field.WallLeft : field.WallRight;
            x = wall - (field.Target.X - wall) / field.WallBounce;
        }
        float fallX = field.Gravity.X * (field.Step * field.Step * n * (n + 1) / 2f);
        return new Vector2((x - start.X - fallX) / t, vy);
    }
}
