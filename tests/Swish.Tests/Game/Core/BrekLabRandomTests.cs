/*
 * Checks BrekLab's random helpers statistically and by replay. The host supplies the running world
 * whose random source the helpers draw from, so it exists before a test body runs and is disposed
 * after it. Tests whose result depends on drawn values seed Rng first, which makes their counts
 * and orders repeatable instead of flaky. The empty and null cases need no seed.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Core;

public class BrekLabRandomTests : IDisposable
{
    const int draws = 10_000;

    // The draws come from the running world's source.
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A v of 1 must give true on all 10,000 draws, while 0 and anything below it must give none,
    /// so one stray result at either end fails the count.
    /// </summary>
    [Theory]
    [InlineData(1f, draws)]
    [InlineData(0f, 0)]
    [InlineData(-0.5f, 0)]
    public void Rbool_at_the_ends_is_certain(float v, int expectedTrues)
    {
        Rng.Seed(11);
        Assert.Equal(expectedTrues, Enumerable.Range(0, draws).Count(_ => BrekLab.Rbool(v)));
    }

    [Fact]
    public void Rbool_is_true_with_probability_v()
    {
        Rng.Seed(12);
        var trues = Enumerable.Range(0, draws).Count(_ => BrekLab.Rbool(0.3f));
        // The expected count is 10,000 × 0.3 = 3,000 with a standard deviation near 46, so the
        // margin of 200 is over four deviations wide.
        Assert.InRange(trues, 2_800, 3_200);
    }

    [Fact]
    public void RandomElement_of_an_empty_list_is_the_empty_value()
    {
        Assert.Null(BrekLab.RandomElement(new List<string>()));
        Assert.Null(BrekLab.RandomElement<string>(null));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), BrekLab.RandomElement(new List<Color>()));
    }

    [Fact]
    public void RandomElement_reaches_every_element_and_replays_with_the_seed()
    {
        var list = new List<string> { "a", "b", "c", "d" };
        Rng.Seed(5);
        var first = Enumerable.Range(0, 200).Select(_ => BrekLab.RandomElement(list)).ToList();
        Rng.Seed(5);
        var second = Enumerable.Range(0, 200).Select(_ => BrekLab.RandomElement(list)).ToList();

        Assert.Equal(first, second);
        // The list is already in sorted order, so equality with the sorted distinct picks means
        // that all four elements came up and nothing else did.
        Assert.Equal(list, first.Distinct().Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void MixList_keeps_the_elements_and_replays_with_the_seed(int seed)
    {
        var original = Enumerable.Range(0, 20).ToList();
        var first = new List<int>(original);
        var second = new List<int>(original);

        Rng.Seed(seed);
        BrekLab.MixList(first);
        Rng.Seed(seed);
        BrekLab.MixList(second);

        // Sorting undoes the mix, so a lost or doubled element shows up here; the next check makes
        // sure the order did change.
        Assert.Equal(original, first.Order());
        Assert.NotEqual(original, first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void MixList_of_no_list_or_an_empty_one_does_nothing()
    {
        var empty = new List<int>();
        BrekLab.MixList(empty);
        BrekLab.MixList<int>(null);
        Assert.Empty(empty);
    }

    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(5f, 2f)]
    [InlineData(-1f, -1f)]
    public void GetRandValueInRange_stays_between_the_ends(float x, float y)
    {
        Rng.Seed(3);
        var values = Enumerable.Range(0, draws).Select(_ => BrekLab.GetRandValueInRange(new Vector2(x, y))).ToList();
        // The ends may come in either order, as in (5, 2), so the bounds are sorted before the
        // check.
        Assert.All(values, value => Assert.InRange(value, MathF.Min(x, y), MathF.Max(x, y)));
        Assert.InRange(values.Average(), (x + y) / 2 - 0.1, (x + y) / 2 + 0.1);
    }
}
