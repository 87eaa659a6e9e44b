using Swish.Desktop.Window;

namespace Swish.Tests.Desktop;

public class CoreHoldTests
{
    // The kernel's own account of the processors the calling thread may run on, as "0-3,8".
    static string AllowedProcessors() =>
        File.ReadLines("/proc/thread-self/status").Single(l => l.StartsWith("Cpus_allowed_list:"))["Cpus_allowed_list:".Length..].Trim();

    [Fact]
    public void Held_the_thread_may_run_on_one_processor_and_afterwards_on_all_it_had_again()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Run on a thread of its own, whose processors the test may change.
        string before = "", held = "", after = "";
        var thread = new Thread(() =>
        {
            before = AllowedProcessors();
            using (CoreHold.Here()) held = AllowedProcessors();
            after = AllowedProcessors();
        });
        thread.Start();
        thread.Join();

        Assert.True(int.TryParse(held, out _), $"held on '{held}', not one processor");
        Assert.Equal(before, after);
    }
}
