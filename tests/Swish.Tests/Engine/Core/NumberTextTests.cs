/*
 * Checks a source of number texts that saves allocations: results must match the invariant
 * culture's digits, a repeated number must return the same string, and small numbers are made
 * ready on another thread. The allocation tests read the current thread's byte counter around the
 * calls.
 */
using System.Globalization;
using Swish.Engine;

namespace Swish.Tests.Engine.Core;

public class NumberTextTests
{
    [Theory]
    [InlineData(0L)]
    [InlineData(7L)]
    [InlineData(9_999L)]
    [InlineData(10_000L)]
    [InlineData(-3L)]
    [InlineData(long.MaxValue)]
    public void A_number_reads_as_its_invariant_digits(long value)
    {
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), NumberText.Of(value));
    }

    [Fact]
    public void A_score_shown_again_reuses_its_text()
    {
        var first = NumberText.Of(42);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = NumberText.Of(42);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, again);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public async Task Numbers_shown_for_the_first_time_make_no_text_on_the_showing_thread()
    {
        NumberText.Of(1);
        // The counter is read after this await, which may resume on another thread; both readings
        // must come from one thread.
        await NumberText.Filled.WaitAsync(TimeSpan.FromMinutes(1));

        long before = GC.GetAllocatedBytesForCurrentThread();
        int digits = 0;
        // Steps of 7 go from 9999 down to 3, which is 1429 numbers.
        for (int v = 9_999; v >= 0; v -= 7) digits += NumberText.Of(v).Length;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(Enumerable.Range(0, 10_000).Where(v => (9_999 - v) % 7 == 0).Sum(v => v.ToString(CultureInfo.InvariantCulture).Length), digits);
    }
}
