/*
 * Runs the engine's broad phase beside the physics library's own and requires the same answers
 * from both. Proxies are added to both, then moved, removed and touched in step over forty rounds,
 * and the pairs each reports are compared as ordered lists. The helpers make the boxes and gather
 * the reported pairs. A smaller test pins down by hand when a pair is reported.
 */
using nkast.Aether.Physics2D.Collision;
using Swish.Engine.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Swish.Tests.Engine.Physics;

public class TreeBroadPhaseTests
{
    // The library's broad phase is the reference: the same proxies, moved the same way, must report the same
    // pairs in the same order, or contacts would begin in another order and the simulation would change.
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 20)]
    [InlineData(3, 60)]
    public void Reports_the_pairs_of_the_librarys_broad_phase_in_its_order(int seed, int proxies)
    {
        // A fixed seed repeats the same run every time. Each value is drawn once and handed to
        // both sides.
        var random = new Random(seed);
        IBroadPhase ours = new TreeBroadPhase(), library = new DynamicTreeBroadPhase();
        var live = new List<int>();
        for (int i = 0; i < proxies; i++)
        {
            var box = RandomBox(random);
            int id = ours.AddProxy(ref box);
            // Equal ids are needed for the rest of the test, which passes one id to both.
            Assert.Equal(library.AddProxy(ref box), id);
            live.Add(id);
        }
        for (int round = 0; round < 40; round++)
        {
            // Asking for pairs also uses up the pending moves, so both sides must be asked in
            // every round.
            Assert.Equal(Pairs(library), Pairs(ours));
            // ToList settles which proxies move, about 30% of them, before the loop draws their
            // new boxes.
            foreach (int id in live.Where(_ => random.NextDouble() < 0.3).ToList())
            {
                var box = RandomBox(random);
                var step = new AetherVector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f);
                ours.MoveProxy(id, ref box, step);
                library.MoveProxy(id, ref box, step);
            }
            // Happens in rounds 3, 10, 17 and so on while more than two remain: with 6 proxies,
            // four removals leave 2. That also keeps live[0] valid below.
            if (round % 7 == 3 && live.Count > 2)
            {
                int gone = live[random.Next(live.Count)];
                ours.RemoveProxy(gone);
                library.RemoveProxy(gone);
                live.Remove(gone);
            }
            if (round % 5 == 1)
            {
                ours.TouchProxy(live[0]);
                library.TouchProxy(live[0]);
            }
            Assert.Equal(library.ProxyCount, ours.ProxyCount);
        }
    }

    [Fact]
    public void A_pair_whose_two_proxies_both_moved_is_reported_once_and_only_until_it_is_reported()
    {
        IBroadPhase broadPhase = new TreeBroadPhase();
        var a = Box(0, 0, 1, 1);
        var b = Box(0.5f, 0.5f, 1.5f, 1.5f);
        var far = Box(10, 10, 11, 11);
        int ia = broadPhase.AddProxy(ref a), ib = broadPhase.AddProxy(ref b);
        broadPhase.AddProxy(ref far);

        // Both boxes are new and overlap between 0.5 and 1, so the pair could be found from either
        // side. The next call finds nothing, as nothing has moved since.
        Assert.Equal([(ia, ib)], Pairs(broadPhase));
        Assert.Empty(Pairs(broadPhase));
    }

    static List<(int, int)> Pairs(IBroadPhase broadPhase)
    {
        var pairs = new List<(int, int)>();
        broadPhase.UpdatePairs((a, b) => pairs.Add((a, b)));
        return pairs;
    }

    /// <summary>
    /// Lower corners fall in a 10 by 10 area and sides measure 0.2 to 2.2, crowded enough for many
    /// overlaps.
    /// </summary>
    static AABB RandomBox(Random random)
    {
        float x = (float)random.NextDouble() * 10f, y = (float)random.NextDouble() * 10f;
        return Box(x, y, x + 0.2f + (float)random.NextDouble() * 2f, y + 0.2f + (float)random.NextDouble() * 2f);
    }

    static AABB Box(float minX, float minY, float maxX, float maxY) =>
        new(new AetherVector2(minX, minY), new AetherVector2(maxX, maxY));
}
