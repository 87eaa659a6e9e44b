/*
 * Checks the open or locked state and the cost of lockable items, addressed either by a text id or
 * by three numbers joined with underscores. Saving stores 0 for open and 1 for locked under the
 * item's id. A first launch derives those states from the costs; later launches keep what is
 * stored, and OnLockSaveItem changes it. God mode overrides the answer in memory and leaves the
 * store alone.
 */
using System.Globalization;
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Settings;

public class LockItemTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The items are the list the launch knows; calling it again on the same folder plays a later
    /// launch.
    /// </summary>
    SettingRun Launch(params LockElement[] locks) => new(folder.Path, locks: locks);

    /// <summary>
    /// A cost of 0 starts open, while 50 and -1 both start locked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(50, 1, false)]
    [InlineData(-1, 1, false)]
    public void The_first_launch_stores_each_item_locked_by_its_cost(int cost, int stored, bool open)
    {
        using var run = Launch(SettingRun.Item("0_1_3", cost), SettingRun.Item("skin", cost));

        Assert.Equal(stored, run.Store.GetInt("0_1_3", -1));
        Assert.Equal(stored, run.Store.GetInt("skin", -1));
        Assert.Equal(open, run.Setting.GetOpenItem(0, 1, 3));
        Assert.Equal(open, run.Setting.GetOpenItem("skin"));
    }

    /// <summary>
    /// The rows with 5 and -1 show that the state is tested against 0, not against 1.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_0_reads_as_open(int stored, bool open)
    {
        using var run = Launch();
        run.Store.SetInt("2_0_7", stored);

        Assert.Equal(open, run.Setting.GetOpenItem(2, 0, 7));
        Assert.Equal(open, run.Setting.GetOpenItem("2_0_7"));
    }

    [Fact]
    public void Ids_that_were_never_stored_read_as_open()
    {
        using var run = Launch(SettingRun.Item("0_0_1", 100));

        Assert.True(run.Setting.GetOpenItem("never_stored"));
        Assert.True(run.Setting.GetOpenItem(9, 9, 9));
        // Asking about an unknown id must not create its key.
        Assert.False(run.Store.HasKey("never_stored"));
    }

    [Fact]
    public void Items_added_in_a_later_version_are_not_initialised_and_read_as_open()
    {
        using (var first = Launch(SettingRun.Item("0_0_1", 100)))
            first.Quit();

        // The first launch has already set up the item states, so the added 0_0_2 gets no key in
        // spite of its cost of 200 and falls under the rule for unstored ids.
        using var second = Launch(SettingRun.Item("0_0_1", 100), SettingRun.Item("0_0_2", 200));

        Assert.False(second.Setting.GetOpenItem(0, 0, 1));
        Assert.True(second.Setting.GetOpenItem(0, 0, 2));
        Assert.False(second.Store.HasKey("0_0_2"));
    }

    [Fact]
    public void A_stored_lock_state_outlives_the_launch_and_is_not_reset_by_the_next_one()
    {
        using (var first = Launch(SettingRun.Item("0_0_1", 100), SettingRun.Item("0_0_2", 0)))
        {
            // Both states are the opposite of what the costs give: 100 would start locked and 0
            // open. A second launch that reset them would therefore fail the checks.
            first.Setting.OnLockSaveItem(0, 0, 1, true);
            first.Setting.OnLockSaveItem("0_0_2", false);
            first.Quit();
        }

        using var second = Launch(SettingRun.Item("0_0_1", 100), SettingRun.Item("0_0_2", 0));

        Assert.True(second.Setting.GetOpenItem("0_0_1"));
        Assert.False(second.Setting.GetOpenItem(0, 0, 2));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Saving_by_numbers_stores_under_the_joined_key(bool isOpen, int stored)
    {
        using var run = Launch();

        run.Setting.OnLockSaveItem(1, 2, 3, isOpen);

        Assert.Equal(stored, run.Store.GetInt("1_2_3", -1));
        Assert.Equal(isOpen, run.Setting.GetOpenItem("1_2_3"));
    }

    [Fact]
    public void Keys_of_negative_numbers_are_the_same_under_a_culture_with_its_own_minus_sign()
    {
        using var run = Launch(SettingRun.Item("-1_0_2", 70));
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Swedish formatting may write the minus as U+2212 instead of the hyphen. A key built
            // with it would miss "-1_0_2", giving cost 0 and an open item.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
            run.Setting.OnLockSaveItem(-1, 0, 3, false);

            Assert.Equal(70, run.Setting.GetCostItem(-1, 0, 2));
            Assert.False(run.Setting.GetOpenItem(-1, 0, 2));
            Assert.Equal(1, run.Store.GetInt("-1_0_3", -1));
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void God_mode_opens_every_item_without_storing_anything_and_ends_with_the_launch()
    {
        using (var first = Launch(SettingRun.Item("0_0_1", 100)))
        {
            first.Setting.OnLockAllItem();

            Assert.True(first.Setting.GetOpenItem("0_0_1"));
            // The stored 1 is why the next launch finds the item locked again.
            Assert.Equal(1, first.Store.GetInt("0_0_1", -1));
            first.Quit();
        }

        using var second = Launch(SettingRun.Item("0_0_1", 100));

        Assert.False(second.Setting.GetOpenItem("0_0_1"));
    }

    [Fact]
    public void A_holder_switched_to_god_mode_in_the_scene_starts_without_it()
    {
        using var run = Launch(SettingRun.Item("0_0_1", 100));
        var setting = new GameObject("other").AddComponent(new Setting { isGodMode = true });

        // The step lets the added component start up; the flag set in the initialiser must be gone
        // afterwards.
        run.Host.Step();

        Assert.False(setting.isGodMode);
    }

    [Fact]
    public void The_cost_is_that_of_the_first_matching_item()
    {
        // The id 0_2_1 appears twice, so order decides: 40 wins over 90. The -1 of hat is returned
        // as it is.
        using var run = Launch(SettingRun.Item("0_2_1", 40), SettingRun.Item("0_2_1", 90), SettingRun.Item("hat", -1));

        Assert.Equal(40, run.Setting.GetCostItem(0, 2, 1));
        Assert.Equal(40, run.Setting.GetCostItem("0_2_1"));
        Assert.Equal(-1, run.Setting.GetCostItem("hat"));
    }

    [Fact]
    public void The_cost_of_an_unknown_item_is_0_with_a_warning_naming_it()
    {
        using var run = Launch(SettingRun.Item("0_2_1", 40));
        // Opened after the launch, so the captured lines come from the two lookups alone.
        using var log = new LogCapture();

        Assert.Equal(0, run.Setting.GetCostItem(3, 4, 5));
        Assert.Equal(0, run.Setting.GetCostItem("ghost"));

        Assert.Equal(
            [(LogLevel.Warning, "Цена не найдена <b>3_4_5</b>"), (LogLevel.Warning, "Цена не найдена <b>ghost</b>")],
            log.Lines);
    }

    [Fact]
    public void The_item_list_knows_which_ids_it_holds()
    {
        var db = new DataBase { lockIdList = [SettingRun.Item("0_0_1", 10), SettingRun.Item("cap", 0)] };

        Assert.True(db.IsContains("0_0_1"));
        Assert.True(db.IsContains("cap"));
        Assert.False(db.IsContains("0_0_2"));
        // Ids are compared with regard to case.
        Assert.False(db.IsContains("CAP"));
    }
}
