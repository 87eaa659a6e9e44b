/*
 * Follows the launch counter and the loading of the analytics record from one run of the game to
 * the next. Each test opens one or more runs on the same folder, so a run finds what the previous
 * one stored. Started brings a run up to a loaded record, Quit ends it with a save and Kill ends
 * it without one. The later tests load early, save too early or add a second store, and check that
 * the record survives.
 */
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Analytics;

public class AnalyticsStoreLaunchTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The run is built but not started, so a test can look at the storage or call the store before
    /// the record is loaded.
    /// </summary>
    AnalyticsRun NewRun() => new(folder.Path);

    [Fact]
    public void A_first_run_stores_an_empty_record_at_once_and_counts_the_launch_in_memory()
    {
        using var run = NewRun();
        Assert.False(run.Host.Store.HasKey(AnalyticsRun.RecordKey));

        run.Started();

        Assert.True(BrekAnalyticsBase.isInit);
        Assert.Equal(1, run.StoredRecord.version);
        // The stored record has no sets while the one in memory has the launch: the first save
        // comes before the count, and the count waits for a later save.
        Assert.Empty(run.StoredRecord.sets);
        var launch = Assert.Single(run.Store.ds.sets);
        Assert.Equal(("count_launch_app", 1.0, 3), (launch.idName, launch.value, launch.type));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void Each_run_after_a_normal_quit_counts_one_more_launch()
    {
        for (int expected = 1; expected <= 3; expected++)
        {
            // Declared inside the loop body, the run is disposed before the next pass opens the
            // same folder.
            using var run = NewRun().Started();
            Assert.Equal(expected, run.Store.GetValue("count_launch_app"));
            run.Quit();
        }
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_run_killed_before_any_save_leaves_the_stored_count_as_it_was()
    {
        using (var first = NewRun().Started()) first.Quit();

        using (var killed = NewRun().Started())
        {
            // Ten seconds stay far below the 300-second save interval, so the count of 2 exists
            // only in memory when the run is killed.
            killed.Host.StepSeconds(10);
            Assert.Equal(2, killed.Store.GetValue("count_launch_app"));
            killed.Kill();
        }

        using var next = NewRun().Started();
        // The stored 1 plus this launch gives 2. It would be 3 if the killed run had saved.
        Assert.Equal(2, next.Store.GetValue("count_launch_app"));
    }

    [Fact]
    public void The_start_screen_can_load_the_record_before_the_end_of_the_first_frame_and_it_still_loads_once()
    {
        using var run = NewRun();

        // Loads by hand before the first frame. The frames and the second Init below must not load
        // again, which would count another launch or drop the goal.
        run.Store.Init();
        Assert.Equal(1, run.Store.GetValue("count_launch_app"));
        run.Store.AddValue("goal", 1);
        run.Host.Step(3);
        run.Store.Init();

        Assert.Equal(1, run.Store.GetValue("count_launch_app"));
        Assert.Equal(1, run.Store.GetValue("goal"));
    }

    [Fact]
    public void Nothing_is_saved_before_the_record_is_loaded_so_a_stored_record_is_never_replaced_by_an_empty_one()
    {
        using (var first = NewRun().Started()) first.Quit();
        using var run = NewRun();
        string stored = run.Host.Store.GetString(AnalyticsRun.RecordKey);

        // Asks for a save directly and through a pause while no record is loaded. Either one would
        // overwrite the stored count if the store didn't hold back.
        run.Store.SaveProgress();
        run.Host.World.NotifyPause(true);

        Assert.Equal(stored, run.Host.Store.GetString(AnalyticsRun.RecordKey));
        run.Started();
        Assert.Equal(2, run.Store.GetValue("count_launch_app"));
    }

    [Fact]
    public void A_copy_in_a_later_scene_removes_itself_and_the_first_store_lives_on()
    {
        using var run = NewRun().Started();
        run.Host.World.Scenes.Register("next", () => new GameObject("copy").AddComponent<BrekAnalyticsBase>());

        run.Host.World.Scenes.Load("next");
        run.Host.Step();

        Assert.Same(run.Store, BrekAnalyticsBase.Inst);
        Assert.False(run.Store.IsDestroyed);
        // Inactive objects are searched too, so a copy that was merely switched off would still be
        // found.
        Assert.Single(run.Host.World.FindAll<BrekAnalyticsBase>(includeInactive: true));
        Assert.Equal(1, run.Store.GetValue("count_launch_app"));
    }
}
