/*
 * Checks how the game's options load from a key-value store, are brought into range and are
 * written back. Most tests preset raw values in a recording store, call StartWorld and then read a
 * static BrekPreferences member. That first read does the loading, so presets have to come before
 * it. Assertions compare the value in memory with what the store holds afterwards, or with the
 * order of its writes. Tests that need typed values or a restart from disk run on a headless host
 * instead.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Persistence;

public class BrekPreferencesTests : IDisposable
{
    /// <summary>
    /// Outlives the worlds of one test, so a second StartWorld sees what the first one stored, as a
    /// restart would. xUnit builds a new instance for each test case, which gives each its own
    /// empty store.
    /// </summary>
    readonly RecordingStore store = new();
    World? world;

    /// <summary>
    /// The world stays null in tests that run on a host or make their own worlds.
    /// </summary>
    public void Dispose() => world?.Dispose();

    // A world of its own on the recording store; the options load on the first use after this.
    void StartWorld()
    {
        // The old world goes before its successor is made, while the store is kept. The fixed seed
        // makes the draw of the control mode repeatable.
        world?.Dispose();
        world = new World(store, new HeadlessDevice()) { Random = new Random(7) };
    }

    [Fact]
    public void The_first_use_on_an_empty_store_writes_all_twelve_defaults_in_order()
    {
        StartWorld();

        // The value is thrown away; the read is there to trigger the load, which writes all twelve
        // keys and not just this one.
        _ = BrekPreferences.particleEnabled.Value;

        // The mode is drawn at random, so the expected list borrows the stored value; the check
        // after it limits that value to 0 or 1.
        var mode = store["ModeControl"];
        Assert.Equal(
        [
            ("SoundEnabled", 1), ("MusicEnabled", 1), ("VibrationEnabled", 1), ("CameraEnabled", 0),
            ("LightEnabled", 1), ("SleepEnabled", 0), ("EndlessMode", 0), ("RandomSize", 1), ("Particle", 1),
            ("SpeedMain", 1f), ("SizeMain", 1f), ("ModeControl", mode!),
        ], store.Writes);
        Assert.Contains(mode, new object[] { 0, 1 });
        Assert.Equal(mode, BrekPreferences.modeControl.Value);
    }

    [Fact]
    public void A_new_installation_draws_either_control_mode_and_a_seed_replays_the_draw()
    {
        int ModeFor(int seed)
        {
            // Each draw needs an empty store, because a stored mode would be kept. The seed is set
            // before the first read, since that read makes the draw.
            using var w = new World(new RecordingStore(), new HeadlessDevice());
            Rng.Seed(seed);
            return BrekPreferences.modeControl.Value;
        }

        // Forty seeds give both modes a chance to turn up. The distinct values equal [0, 1] only
        // if both occur and nothing else does; seeds 0 to 9 are then run again and must repeat.
        var modes = Enumerable.Range(0, 40).Select(ModeFor).ToList();

        Assert.Equal([0, 1], modes.Distinct().Order());
        Assert.Equal(modes[..10], Enumerable.Range(0, 10).Select(ModeFor));
    }

    [Fact]
    public void A_stored_control_mode_is_kept_as_it_is()
    {
        store.Preset("ModeControl", 1);
        StartWorld();

        Assert.Equal(1, BrekPreferences.modeControl.Value);
        // Loading writes even a valid value back. The cast matches the boxed values that the store
        // records.
        Assert.Contains(("ModeControl", (object)1), store.Writes);
    }

    /// <summary>
    /// This is not a clamp to the nearest end: -5 becomes 1, just as 99 does, and only 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(99, 1)]
    [InlineData(-5, 1)]
    public void A_stored_control_mode_other_than_0_or_1_plays_and_is_stored_as_the_slingshot(int stored, int mode)
    {
        store.Preset("ModeControl", stored);
        StartWorld();

        Assert.Equal(mode, BrekPreferences.modeControl.Value);
        Assert.Equal(mode, store["ModeControl"]);
    }

    /// <summary>
    /// The rule is "greater than zero", not "other than zero", so -1 loads as off and is stored as
    /// 0, while 5 is stored as 1.
    /// </summary>
    [Theory]
    [InlineData(5, true, 1)]
    [InlineData(1, true, 1)]
    [InlineData(0, false, 0)]
    [InlineData(-1, false, 0)]
    public void A_stored_bool_counts_as_on_above_zero_and_is_rewritten_as_1_or_0(int stored, bool on, int rewritten)
    {
        store.Preset("SoundEnabled", stored);
        StartWorld();

        Assert.Equal(on, BrekPreferences.soundEnabled.Value);
        Assert.Equal(rewritten, store["SoundEnabled"]);
    }

    [Fact]
    public void A_value_of_the_wrong_type_gives_the_default_and_is_overwritten()
    {
        using var host = new HeadlessHost();
        host.Store.SetString("SoundEnabled", "yes");
        host.Store.SetString("SleepEnabled", "yes");
        host.Store.SetString("SizeMain", "big");

        // The two switches have opposite defaults, so reading text as plain "off" would fail on
        // the sound.
        Assert.Equal((true, false, 1f),
            (BrekPreferences.soundEnabled.Value, BrekPreferences.sleepEnabled.Value, BrekPreferences.sizeMain.Value));
        // The fallback of -9 would show up if a key were missing or still held text, so 1, 0 and 1
        // prove the overwrite.
        Assert.Equal((1, 0, 1f),
            (host.Store.GetInt("SoundEnabled", -9), host.Store.GetInt("SleepEnabled", -9), host.Store.GetFloat("SizeMain", -9f)));
    }

    /// <summary>
    /// Infinity gives the default 1, not the upper end 1.2, so this check is separate from the
    /// range limit. NaN compares false with everything and would slip through plain range
    /// comparisons.
    /// </summary>
    [Theory]
    [InlineData("SizeMain", float.NaN)]
    [InlineData("SizeMain", float.PositiveInfinity)]
    [InlineData("SpeedMain", float.NegativeInfinity)]
    public void A_stored_size_or_speed_that_is_no_number_counts_as_absent(string key, float stored)
    {
        store.Preset(key, stored);
        StartWorld();

        var property = key == "SizeMain" ? BrekPreferences.sizeMain : BrekPreferences.speedMain;

        Assert.Equal(1f, property.Value);
        Assert.Equal(1f, store[key]);
    }

    /// <summary>
    /// The range runs from 0.6 to 1.2: 0, 0.000001 and -5 rise to 0.6, a million drops to 1.2, and
    /// 0.9 stays. The corrected size also replaces the stored one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(1e-6f, 0.6f)]
    [InlineData(-5f, 0.6f)]
    [InlineData(1e6f, 1.2f)]
    [InlineData(0.9f, 0.9f)]
    public void A_stored_size_outside_the_options_range_comes_back_as_its_nearest_end(float stored, float loaded)
    {
        store.Preset("SizeMain", stored);
        StartWorld();

        Assert.Equal(loaded, BrekPreferences.sizeMain.Value);
        Assert.Equal(loaded, store["SizeMain"]);
    }

    [Fact]
    public void Assigning_the_value_a_member_holds_writes_nothing_and_notifies_nobody()
    {
        StartWorld();
        var seen = new List<bool>();
        // Subscribing delivers the current value at once, which is the first true in the list. It
        // also uses the options, so the writes of the load are cleared only after it.
        BrekPreferences.soundEnabled.Subscribe(seen.Add);
        store.Writes.Clear();

        BrekPreferences.soundEnabled.Value = true;
        BrekPreferences.sizeMain.Value = 1f;
        Assert.Empty(store.Writes);
        Assert.Equal([true], seen);

        BrekPreferences.soundEnabled.Value = false;
        Assert.Equal([("SoundEnabled", (object)0)], store.Writes);
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void A_size_survives_a_restart_and_the_speed_is_rewritten_at_every_start()
    {
        using var folder = new TempFolder();
        using (var first = new HeadlessHost(dataFolder: folder.Path))
        {
            BrekPreferences.sizeMain.Value = 0.8f;
            // The speed goes straight into the store, bypassing the option, so the next start has
            // to load it from there. It returns as 2.5, beyond the limit that applies to sizes.
            first.Store.SetFloat("SpeedMain", 2.5f);
            first.Quit();
        }

        using var second = new HeadlessHost(dataFolder: folder.Path);

        Assert.Equal(0.8f, BrekPreferences.sizeMain.Value);
        Assert.Equal(0.8f, second.Store.GetFloat("SizeMain"));
        Assert.Equal(2.5f, BrekPreferences.speedMain.Value);
    }

    [Fact]
    public void The_speed_is_written_back_on_every_start()
    {
        store.Preset("SpeedMain", 2.5f);
        for (var start = 0; start < 2; start++)
        {
            StartWorld();
            // Reading the sound option is enough to load the speed too, so each of the two starts
            // adds one SpeedMain write.
            _ = BrekPreferences.soundEnabled.Value;
        }

        Assert.Equal([2.5f, 2.5f], store.Writes.Where(w => w.Key == "SpeedMain").Select(w => w.Value));
    }

    [Fact]
    public void Switching_the_camera_on_switches_the_light_off_and_back_only_by_hand()
    {
        StartWorld();

        // The light is on by default, so this switches it off. Switching the camera off later does
        // not restore it; the last part checks the exclusion in the other direction.
        BrekPreferences.cameraEnabled.Value = true;
        Assert.False(BrekPreferences.lightEnabled.Value);
        Assert.Equal((1, 0), (store["CameraEnabled"], store["LightEnabled"]));

        BrekPreferences.cameraEnabled.Value = false;
        Assert.False(BrekPreferences.lightEnabled.Value);
        Assert.Equal((0, 0), (store["CameraEnabled"], store["LightEnabled"]));

        BrekPreferences.cameraEnabled.Value = true;
        BrekPreferences.lightEnabled.Value = true;
        Assert.False(BrekPreferences.cameraEnabled.Value);
        Assert.Equal((0, 1), (store["CameraEnabled"], store["LightEnabled"]));
    }

    // -1: the key is absent.
    [Theory]
    [InlineData(1, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(1, -1, false, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(0, 0, false, false)]
    [InlineData(-1, -1, false, true)]
    public void At_start_a_light_stored_or_defaulting_on_wins_over_the_camera(int storedCamera, int storedLight, bool camera, bool light)
    {
        // A negative number leaves the key out, so the default applies: camera off, light on. With
        // (1, -1) the camera is stored on, yet the light's default wins and the camera is
        // rewritten as 0.
        if (storedCamera >= 0) store.Preset("CameraEnabled", storedCamera);
        if (storedLight >= 0) store.Preset("LightEnabled", storedLight);
        StartWorld();

        Assert.Equal((camera, light), (BrekPreferences.cameraEnabled.Value, BrekPreferences.lightEnabled.Value));
        Assert.Equal((camera ? 1 : 0, light ? 1 : 0), (store["CameraEnabled"], store["LightEnabled"]));
    }
}
