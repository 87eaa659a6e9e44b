using System.Numerics;

namespace Swish.TestSupport;

/// <summary>Chooses a launch velocity that drops the ball into the ring from above, straight or banked off
/// a side wall: among the flight times whose velocity the pad can give, whose flight stays clear of the ring
/// from below and whose descent is steep enough, the one a hand's errors move least, measured against the
/// room the opening leaves at that descent.</summary>
public static class ShotPlan
{
    const float ShallowestSafe = 45f;

    // The errors of a typical stroke, in speed and in angle, that a shot's spread is measured with.
    const float SpeedError = 0.04f, AngleError = 2f * MathF.PI / 180f;

    /// <summary>The kinds of shot: straight at the ring, banked off the left wall, banked off the right wall.</summary>
    public static readonly int[] Banks = [0, -1, +1];

    /// <param name="fits">Whether the pad can produce this launch velocity.</param>
    public static Vector2? Solve(Vector2 start, in FieldGeometry field, Func<Vector2, bool> fits)
    {
        Vector2? best = null;
        float bestSpread = float.MaxValue;
        foreach (int bank in Banks)
            if (Solve(start, field, fits, bank, out float spread) is { } v && spread < bestSpread)
                (best, bestSpread) = (v, spread);
        return best;
    }

    /// <summary>A plain lob at the ring for when no clean shot exists: the game goes on, the throw may miss.</summary>
    public static Vector2 Fallback(Vector2 start, in FieldGeometry field) => Through(start, field, 70, bank: 0);

    /// <summary>The best shot of one kind (see <see cref="Banks"/>), or null when that kind has none;
    /// <paramref name="spread"/> is how far a typical stroke's errors move it, as a share of the room it has.</summary>
    public static Vector2? Solve(Vector2 start, in FieldGeometry field, Func<Vector2, bool> fits, int bank, out float spread)
    {
        Vector2? best = null;
        spread = float.MaxValue;
        for (int n = 8; n <= 240; n++)
        {
            var v = Refine(start, Through(start, field, n, bank), field, bank, out int steps);
            if (steps == 0 || !fits(v)) continue;
            var arrival = v + field.Gravity * (field.Step * steps);
            float descent = MathF.Atan2(-arrival.Y, MathF.Abs(arrival.X));
            if (descent * (180f / MathF.PI) < ShallowestSafe) continue;
            float s = Spread(start, v, field, descent);
            if (s < spread) { spread = s; best = v; }
        }
        return best;
    }

    // How far the crossing at the ring moves for a typical error in speed and in angle, against the room the
    // opening leaves a ball arriving at this descent: the rim's ends less the ball and the rim, slanted.
    static float Spread(Vector2 start, Vector2 v, in FieldGeometry field, float descent)
    {
        float rimRadius = field.RimTop - field.Target.Y;
        float halfSpan = (field.RingRight - field.RingLeft) / 2f - rimRadius;
        float room = halfSpan - (field.BallRadius + rimRadius) / MathF.Sin(descent);
        if (room <= 0f) return float.MaxValue;
        float faster = Miss(start, v * (1f + SpeedError), field), slower = Miss(start, v * (1f - SpeedError), field);
        float left = Miss(start, Turn(v, AngleError), field), right = Miss(start, Turn(v, -AngleError), field);
        float bySpeed = MathF.Max(faster, slower), byAngle = MathF.Max(left, right);
        return MathF.Sqrt(bySpeed * bySpeed + byAngle * byAngle) / room;
    }

    // How far from the ring's middle the flight crosses its height; far off when it does not get there.
    static float Miss(Vector2 start, Vector2 v, in FieldGeometry field) =>
        Flight.Crossing(start, v, field, out _) is { } c ? MathF.Abs(c.X - field.Target.X) : 1e4f;

    static Vector2 Turn(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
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
