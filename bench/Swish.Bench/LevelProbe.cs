using System.Numerics;

namespace Swish.Bench;

/// <summary>Measures one laid-out level with real throws: the band of lengths that score along the planned
/// direction, the band of angles at the middle of it, the band of lengths again at the middle angle (whose
/// middle is the level's centre throw), then a fixed number of throws for each kind of hand error around
/// that centre.</summary>
sealed class LevelProbe(TrialThrower thrower, Random random, int throwsPerError)
{
    const float LengthStep = 0.01f, LengthReach = 0.2f;
    const float AngleStep = 0.4f, AngleReach = 6f;

    public LevelForgiveness Measure(bool isSteep)
    {
        int kinds = HandError.All.Length;
        var scored = new int[kinds];
        var thrown = new int[kinds];
        var firstLengths = ScoringBand.Around(k => thrower.Scores(HandThrow.Exact(k, 0f)), 1f, LengthStep, LengthReach);
        if (firstLengths is not { } l1)
        {
            for (int e = 0; e < kinds; e++) thrown[e] = e == 0 ? 1 : throwsPerError;
            return new LevelForgiveness(false, 0f, 0f, isSteep, scored, thrown, thrower.PixelsToTheTop(1f, 0f));
        }
        float length = Middle(l1);
        var angles = ScoringBand.Around(a => thrower.Scores(HandThrow.Exact(length, a)), 0f, AngleStep, AngleReach) ?? (0f, 0f);
        float angle = Middle(angles);
        var lengths = ScoringBand.Around(k => thrower.Scores(HandThrow.Exact(k, angle)), length, LengthStep, LengthReach) ?? (length, length);
        length = Middle(lengths);

        for (int e = 0; e < kinds; e++)
        {
            var error = HandError.All[e];
            int n = error == HandError.None ? 1 : throwsPerError;
            for (int i = 0; i < n; i++)
                if (thrower.Scores(error.Draw(random, length, angle))) scored[e]++;
            thrown[e] = n;
        }
        float lengthWindow = (lengths.High - lengths.Low) / 2f / length;
        float angleWindow = (angles.High - angles.Low) / 2f;
        return new LevelForgiveness(true, lengthWindow, angleWindow, isSteep, scored, thrown, thrower.PixelsToTheTop(length, angle));
    }

    static float Middle((float Low, float High) band) => (band.Low + band.High) / 2f;
}
