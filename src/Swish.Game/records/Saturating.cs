namespace Swish.Game;

/// <summary>Counting that stops at the largest int instead of wrapping round to a negative number, which the
/// records file would then refuse.</summary>
public static class Saturating
{
    public static int Add(int a, int b)
    {
        long sum = (long)a + b;
        return sum > int.MaxValue ? int.MaxValue : sum < 0 ? 0 : (int)sum;
    }
}
