/*
 * Checks when an AudioPlayer begins and ceases to report IsPlaying as pitch, pause, loop, stop and
 * mute change. PlayerOf writes a WAV of the wanted length, loads it through the host's backend and
 * puts it on a new player. The tests then step the host forward and look shortly before and
 * shortly after the moment at which the clip should end.
 */
using Swish.Engine;
using Swish.Engine.Audio;
using Swish.Engine.Hosting;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Audio;

/// <summary>The silent backend plays each clip for as long as it would sound, on real time.</summary>
public class AudioPlayerTimingTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// A frame is 0.01 s long, well inside the 0.05 s that the checks keep from the computed end.
    /// </summary>
    readonly HeadlessHost host = new(framesPerSecond: 100f);

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    AudioPlayer PlayerOf(double seconds)
    {
        string path = folder.File($"clip{seconds}.wav");
        WavFixture.Write(path, seconds);
        var clip = host.Audio.LoadClip("clip", path);
        var player = new GameObject("sound").AddComponent<AudioPlayer>();
        player.Clip = clip;
        return player;
    }

    /// <summary>
    /// The 0.5 s clip ends after 0.5 / pitch: 0.5 s at pitch 1, 0.25 s at pitch 2 and 1 s at pitch
    /// 0.5. Each case looks 0.05 s before and after that.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.45, 0.55)]
    [InlineData(2.0f, 0.2, 0.3)]
    [InlineData(0.5f, 0.95, 1.05)]
    public void A_clip_plays_for_its_length_divided_by_the_pitch(float pitch, double stillPlayingAt, double doneAt)
    {
        var player = PlayerOf(0.5);
        player.Pitch = pitch;
        Assert.False(player.IsPlaying);

        player.Play();
        Assert.True(player.IsPlaying);
        host.StepSeconds(stillPlayingAt);
        Assert.True(player.IsPlaying);
        // StepSeconds advances by a span, not to a point in time, hence the difference.
        host.StepSeconds(doneAt - stillPlayingAt);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_pitch_change_while_playing_speeds_up_only_the_rest()
    {
        var player = PlayerOf(1.0);
        player.Play();
        host.StepSeconds(0.5);
        player.Pitch = 2f;

        // Half of the clip is left, and at pitch 2 it takes 0.25 s: still playing after 0.2 s,
        // done after 0.3 s. If the new pitch also counted for the time already played, the clip
        // would be over at once.
        host.StepSeconds(0.2);
        Assert.True(player.IsPlaying);
        host.StepSeconds(0.1);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_pause_holds_the_position_until_it_is_resumed()
    {
        var player = PlayerOf(1.0);
        player.Play();
        host.StepSeconds(0.6);
        player.Pause();
        Assert.False(player.IsPlaying);

        // Longer than the whole clip, so a pause that let the position run on would leave nothing
        // to resume.
        host.StepSeconds(5);
        Assert.False(player.IsPlaying);
        player.UnPause();
        Assert.True(player.IsPlaying);
        // 0.6 s were played before the pause and 0.4 s remain: 0.35 s is still inside, 0.45 s is
        // past the end.
        host.StepSeconds(0.35);
        Assert.True(player.IsPlaying);
        host.StepSeconds(0.1);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Play_restarts_a_sounding_or_paused_clip_from_the_beginning()
    {
        var player = PlayerOf(0.5);
        player.Play();
        host.StepSeconds(0.4);
        player.Play();
        // 0.8 s have passed since the first Play, more than the clip's 0.5 s, so it can only be
        // sounding if the second Play went back to zero.
        host.StepSeconds(0.4);
        Assert.True(player.IsPlaying);

        player.Pause();
        player.Play();
        // Resuming at 0.4 s would leave just 0.1 s; still playing after 0.45 s proves a restart.
        host.StepSeconds(0.45);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_looped_clip_keeps_playing_and_ends_within_one_length_after_the_loop_is_turned_off()
    {
        var player = PlayerOf(0.2);
        player.Loop = true;
        player.Play();
        // 3.05 s are 15 full rounds of 0.2 s and 0.05 s of the next. Turning the loop off lets
        // that round finish, so 0.15 s remain: playing after 0.1 s, done after 0.2 s.
        host.StepSeconds(3.05);
        Assert.True(player.IsPlaying);

        player.Loop = false;
        host.StepSeconds(0.1);
        Assert.True(player.IsPlaying);
        host.StepSeconds(0.1);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Stop_ends_the_clip_and_unpause_does_not_bring_it_back()
    {
        var player = PlayerOf(1.0);
        player.Play();
        host.Step();
        player.Stop();
        // Stop leaves no held position behind, so there is nothing for UnPause to pick up.
        player.UnPause();

        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Muting_silences_without_stopping()
    {
        var player = PlayerOf(0.5);
        player.Play();
        player.Mute = true;
        host.StepSeconds(0.3);
        Assert.True(player.IsPlaying);
        player.Mute = false;
        // 0.3 s muted and 0.3 s audible make 0.6 s, which passes the 0.5 s end only if the muted
        // time counts.
        host.StepSeconds(0.3);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_clip_without_samples_or_no_clip_never_plays()
    {
        var silent = new GameObject("silent").AddComponent<AudioPlayer>();
        silent.Clip = AudioClip.Silent("missing");
        // Looping must not keep a clip without samples alive either.
        silent.Loop = true;
        var empty = new GameObject("empty").AddComponent<AudioPlayer>();

        silent.Play();
        empty.Play();
        host.Step();

        Assert.False(silent.IsPlaying);
        Assert.False(empty.IsPlaying);
    }
}
