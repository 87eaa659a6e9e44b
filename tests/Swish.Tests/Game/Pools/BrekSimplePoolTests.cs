/*
 * Checks BrekSimplePool, which finds a pool by name and hands out the children of its object. The
 * template is itself one of those children, so it is given out first and a copy is made only when
 * no child is inactive. The constructor builds this layout before each test.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Pools;

public class BrekSimplePoolTests : IDisposable
{
    readonly LogCapture log = new();
    readonly HeadlessHost host = new();
    readonly GameObject template;
    readonly GameObject layer = new("labels");

    public BrekSimplePoolTests()
    {
        template = new GameObject("label");
        template.Transform.SetParent(layer.Transform);
        // Any offset other than zero will do: it shows below that a copy is put at the origin and
        // does not keep the template's place.
        template.Transform.LocalPosition = new Vector3(0f, 300f, 0f);
        template.SetActive(false);
        layer.AddComponent<BrekSimplePool>().namePool = "bonus";
    }

    public void Dispose()
    {
        host.Dispose();
        log.Dispose();
    }

    [Fact]
    public void The_first_take_hands_out_the_inactive_template_and_copies_come_only_when_every_child_is_busy()
    {
        var first = BrekSimplePool.Take("bonus", true);
        var second = BrekSimplePool.Take("bonus", true)!;

        Assert.Same(template, first);
        Assert.True(template.ActiveSelf);
        Assert.NotSame(template, second);
        Assert.Same(layer.Transform, second.Transform.Parent);
        Assert.Equal(Vector3.Zero, second.Transform.LocalPosition);

        // The second child is still busy, so the freed template is the one to come back. Taken
        // with false it stays inactive, and the child count shows that no copy was added.
        template.SetActive(false);
        Assert.Same(template, BrekSimplePool.Take("bonus", false));
        Assert.False(template.ActiveSelf);
        Assert.Equal(2, layer.Transform.ChildCount);
    }

    [Fact]
    public void A_pool_on_an_inactive_object_is_found_too()
    {
        layer.SetActive(false);

        Assert.Same(template, BrekSimplePool.Take("bonus", false));
    }

    [Fact]
    public void An_unknown_pool_name_gives_nothing_with_a_log_line()
    {
        Assert.Null(BrekSimplePool.Take("coins", true));

        // The log line must contain the name asked for, so that a misspelt pool can be found.
        Assert.Single(log.Problems, line => line.Contains("coins"));
        Assert.False(template.ActiveSelf);
    }
}
