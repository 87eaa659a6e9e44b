/*
 * Checks that the coin balance is written on change and read back at the next launch. Each Launch
 * opens a SettingRun on the same temporary folder, so a test that needs a second launch quits the
 * first run before starting another. Store reads use -1 as fallback to tell a stored 0 from a
 * missing key.
 */
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Settings;

public class CoinTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    SettingRun Launch() => new(folder.Path, locks: SettingRun.Item("0_0_1", 100));

    [Fact]
    public void The_first_launch_starts_with_no_coins_and_marks_the_version()
    {
        using var run = Launch();

        Assert.Equal(0, run.Setting.coin.Value);
        Assert.Equal(0, run.Store.GetInt("coin", -1));
        Assert.Equal(0, run.Store.GetInt("version", -1));
    }

    [Fact]
    public void Every_change_of_the_balance_is_stored_at_once_and_comes_back_at_the_next_launch()
    {
        using (var first = Launch())
        {
            first.Setting.coin.Value += 50;
            Assert.Equal(50, first.Store.GetInt("coin", -1));
            first.Setting.coin.Value += 50;
            first.Setting.coin.Value -= 30;
            // 0 + 50 + 50 - 30 gives 70, read from the store before the run quits.
            Assert.Equal(70, first.Store.GetInt("coin", -1));
            first.Quit();
        }

        using var second = Launch();

        Assert.Equal(70, second.Setting.coin.Value);
    }

    [Fact]
    public void A_later_launch_keeps_the_coins_and_item_states_it_finds()
    {
        using (var first = Launch())
        {
            first.Setting.coin.Value = 120;
            // The item costs 100 and so starts locked; opening it makes a reset by the second
            // launch visible.
            first.Setting.OnLockSaveItem("0_0_1", true);
            first.Quit();
        }

        using var second = Launch();

        Assert.Equal(120, second.Setting.coin.Value);
        Assert.True(second.Setting.GetOpenItem("0_0_1"));
    }

    [Fact]
    public void Initialising_again_reloads_the_balance_and_keeps_storing_changes()
    {
        using var run = Launch();
        run.Setting.coin.Value = 40;

        // The second Init reads 40 back, and the change to 45 must still reach the store.
        run.Setting.Init();
        run.Setting.coin.Value = 45;

        Assert.Equal(45, run.Store.GetInt("coin", -1));
    }

    [Fact]
    public void A_destroyed_holder_stops_storing_its_balance()
    {
        using var run = Launch();
        run.Setting.coin.Value = 10;

        run.Host.World.Destroy(run.Setting.GameObject);
        // The value can still be changed after its holder is gone, but the store stays at 10.
        run.Setting.coin.Value = 99;

        Assert.Equal(10, run.Store.GetInt("coin", -1));
    }
}
