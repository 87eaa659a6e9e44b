/*
 * Checks how clip names are looked up through a JSON manifest, and that a name which cannot be
 * served gives a silent clip and a log line instead of an exception. LibraryWith writes the
 * manifest into the temporary folder and builds a library there on the headless host's audio
 * backend; tests that need real sounds write WAV files beside it. The last test takes the library
 * of the host's own world instead and runs through the packaged sounds.
 */
using Swish.Engine;
using Swish.Engine.Audio;
using Swish.Engine.Hosting;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Audio;

public class AudioClipLibraryTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        // Reverse order of the fields: the host shuts down while the log capture and the folder
        // are still there.
        host.Dispose();
        log.Dispose();
        folder.Dispose();
    }

    AudioClipLibrary LibraryWith(string manifest)
    {
        File.WriteAllText(folder.File(AudioClipLibrary.ManifestFileName), manifest);
        return new AudioClipLibrary(folder.Path, host.Audio);
    }

    [Fact]
    public void Names_that_differ_only_in_case_are_different_clips()
    {
        // The two lengths, 0.1 s and 0.3 s, tell which file stands behind which name.
        WavFixture.Write(folder.File("back.wav"), 0.1);
        WavFixture.Write(folder.File("switch_off.wav"), 0.3);
        var library = LibraryWith("""{"back": "back.wav", "Back": "switch_off.wav"}""");

        var lower = library.Get("back");
        var upper = library.Get("Back");

        Assert.Equal(("back", 0.1f), (lower.Name, MathF.Round(lower.Length, 3)));
        Assert.Equal(("Back", 0.3f), (upper.Name, MathF.Round(upper.Length, 3)));
        // A repeated Get returns the same instance, so the file is not turned into a new clip each
        // time.
        Assert.Same(lower, library.Get("back"));
        Assert.Empty(log.Problems);
    }

    [Theory]
    [InlineData("""{"click": "click.wav"}""", "absent", "No sound named 'absent'")]
    [InlineData("""{"absent": "absent.wav"}""", "absent", "absent.wav of 'absent' is missing")]
    [InlineData("""{"absent": "not_audio.wav"}""", "absent", "not_audio.wav of 'absent' could not be read")]
    [InlineData("""{"absent": null}""", "absent", "No sound named 'absent'")]
    public void A_clip_that_cannot_be_had_is_silent_with_one_log_line_however_often_it_is_asked_for(
        string manifest, string name, string logged)
    {
        // Only one case points at this file. Neither click.wav nor absent.wav is created, yet the
        // first case logs nothing about click.wav: a missing file is reported when its name is
        // asked for, not when the manifest is read.
        File.WriteAllText(folder.File("not_audio.wav"), "just text");
        var library = LibraryWith(manifest);

        var clip = library.Get(name);
        // Asked again on purpose: the single log line expected below covers both calls.
        library.Get(name);
        var player = new GameObject("sound").AddComponent<AudioPlayer>();
        player.Clip = clip;
        // Playing a silent clip must neither throw, nor start, nor add a log line.
        player.Play();

        Assert.False(clip.HasSamples);
        Assert.False(player.IsPlaying);
        Assert.Contains(logged, Assert.Single(log.Problems));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""["click.wav"]""")]
    public void A_broken_manifest_is_logged_once_and_every_clip_is_silent(string manifest)
    {
        WavFixture.Write(folder.File("click.wav"), 0.1);
        var library = LibraryWith(manifest);

        Assert.False(library.Get("click").HasSamples);
        Assert.False(library.Get("back").HasSamples);
        // The filter counts lines about the manifest only, so lines about the single names do not
        // disturb the check.
        Assert.Single(log.Problems, line => line.Contains("manifest"));
    }

    [Fact]
    public void A_missing_sound_folder_is_one_line_about_the_manifest_and_one_per_name()
    {
        var library = new AudioClipLibrary(folder.File("nowhere"), host.Audio);

        library.Get("click");
        library.Get("click");
        library.Get("goal_0");

        // One line for the manifest, one for "click" and one for "goal_0"; the second "click" adds
        // none.
        Assert.Equal(3, log.Problems.Length);
    }

    [Fact]
    public void Every_packaged_clip_of_the_game_loads_with_its_length()
    {
        var library = AudioService.Of(host.World).Clips;
        var names = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AudioClipLibrary.PackagedFolder, AudioClipLibrary.ManifestFileName)))!;

        // Guards the loop below, which would pass without checking anything if the manifest were
        // empty.
        Assert.Contains("Back", names.Keys);
        foreach (var name in names.Keys)
        {
            var clip = library.Get(name);
            Assert.True(clip.HasSamples && clip.Length is > 0.01f and < 5f, $"{name}: {clip}");
        }
        Assert.Empty(log.Problems);
    }
}
