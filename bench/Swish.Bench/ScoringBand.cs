namespace Swish.Bench;

/// <summary>The unbroken stretch of one throw parameter (length factor or angle) that scores, found with real
/// throws: first a scoring value near the start, then each edge stepped out to and narrowed by halving.</summary>
static class ScoringBand
{
    const int Halvings = 3;

    /// <summary>The band's two edges, or null when nothing within <paramref name="reach"/> of
    /// <paramref name="from"/> scores. An edge further than the reach is reported at the reach.</summary>
    public static (float Low, float High)? Around(Func<float, bool> scores, float from, float step, float reach)
    {
        if (FirstScoring(scores, from, step, reach) is not { } seed) return null;
        return (Edge(scores, seed, -step, from, reach), Edge(scores, seed, step, from, reach));
    }

    static float? FirstScoring(Func<float, bool> scores, float from, float step, float reach)
    {
        if (scores(from)) return from;
        for (float d = step; d <= reach + 1e-6f; d += step)
        {
            if (scores(from + d)) return from + d;
            if (scores(from - d)) return from - d;
        }
        return null;
    }

    static float Edge(Func<float, bool> scores, float inside, float step, float from, float reach)
    {
        float outside = inside + step;
        while (scores(outside))
        {
            inside = outside;
            if (MathF.Abs(inside - from) >= reach) return inside;
            outside += step;
        }
        for (int i = 0; i < Halvings; i++)
        {
            float middle = (inside + outside) / 2f;
            if (scores(middle)) inside = middle;
            else outside = middle;
        }
        return (inside + outside) / 2f;
    }
}
