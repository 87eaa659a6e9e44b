/*
 * Checks a text made ahead of need on a background thread: the last number named is the one held,
 * and asking for it then allocates nothing.
 */
using Swish.Engine;

namespace Swish.Tests.Engine.Core;

public class PreparedTextTests
{
    [Fact]
    public void The_named_number_is_made_in_the_background_and_handed_out_without_allocating_the_last_one_named_wins()
    {
        var text = new PreparedText(static n => "#" + n);
        for (int n = 100; n <= 5000; n += 100) text.Prepare(n);
        Assert.True(SpinWait.SpinUntil(() => text.Holds(5000), TimeSpan.FromMinutes(1)), "the last number named should be made in the background");

        long before = GC.GetAllocatedBytesForCurrentThread();
        var shown = text.Of(5000);
        // Naming the number already held must be free as well.
        text.Prepare(5000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("#5000", shown);
        Assert.Same(shown, text.Of(5000));
        // A number not held is still answered, but does not become the held one.
        Assert.Equal("#4900", text.Of(4900));
        Assert.False(text.Holds(4900));
    }
}
