/*
 * Checks the calls that act on sounds already playing: stop, pause, fade, and their variants for
 * all sounds. A call finds its players by clip name in the shared BrekSound.clips list, and the
 * tests read the result from each player's source. The last two tests cover a clip that has no
 * player and a clip that has no file.
 */
using Swish.Game;

namespace Swish.Tests.Game.Audio;

/// <summary>
/// At 4 frames per second a step lasts 0.25 seconds, which gives the fade below round values.
/// </summary>
public class BrekSoundControlTests() : SoundRun(framesPerSecond: 4f)
{
    public static TheoryData<string, bool, bool, bool> Selections => new()
    {
        // operation, isAll, first still playing, second still playing
        { "stop", false, false, true },
        { "stop", true, false, false },
        { "pause", false, false, true },
        { "pause", true, false, false },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void Stop_and_Pause_take_the_first_player_of_the_clip_or_all_of_them(string operation, bool isAll, bool first, bool second)
    {
        var a = PlayBounce();
        // The first player is still sounding, so this play makes a second one for the same clip.
        var b = PlayBounce();
        var other = BrekSound.Play("goal_0", false, true, true);

        if (operation == "stop") BrekSound.Stop("bounce_1", isAll);
        else BrekSound.Pause("bounce_1", isAll);

        Assert.Equal((first, second, true), (a.source.IsPlaying, b.source.IsPlaying, other.source.IsPlaying));
        // Asking by clip name is true while any player of the clip sounds. The first is silenced
        // in each row, so the second decides the answer.
        Assert.Equal(second, BrekSound.IsPlaying("bounce_1"));
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    public void Stopping_or_pausing_all_sounds_leaves_the_click_sounding(string operation)
    {
        BrekSound.Click();
        // The back sound is a tap sound too, but only the click is spared.
        var back = BrekSound.Play(BrekSound.TAP_BACK_CLIP_NAME, false, true, true);
        var bounce = PlayBounce();

        if (operation == "stop") BrekSound.StopAllSounds();
        else BrekSound.PauseAllSounds();

        Assert.True(BrekSound.IsPlaying(BrekSound.TAP_CLIP_NAME));
        Assert.False(back.source.IsPlaying);
        Assert.False(bounce.source.IsPlaying);
    }

    [Fact]
    public void VolumeFade_moves_the_first_players_volume_in_a_straight_line()
    {
        var first = PlayBounce();
        var second = PlayBounce();

        // Fades from 0.2 to 1 within one second. Two steps are half of it: 0.2 + 0.8 * 0.5 = 0.6.
        // Three more steps make 1.25 seconds, and the volume rests at exactly 1.
        BrekSound.VolumeFade("bounce_1", 1f, 0.2f, 1f);
        host.Step(2);
        Assert.Equal(0.6f, first.source.Volume, 4);

        host.Step(3);
        Assert.Equal(1f, first.source.Volume);
        Assert.Equal(1f, second.source.Volume);
    }

    [Fact]
    public void Operations_on_a_clip_without_a_player_do_nothing()
    {
        BrekSound.Stop("goal_0", true);
        BrekSound.Pause("goal_0", false);
        BrekSound.VolumeFade("goal_0", 1f, 0f, 1f);
        BrekSound.StopAllSounds();
        BrekSound.PauseAllSounds();
        BrekSound.DestroyAllSounds();
        host.Step(5);

        // None of the calls above may create a player as a side effect.
        Assert.Null(BrekSound.FindBrekAudioSource("goal_0"));
        Assert.False(BrekSound.IsPlaying("goal_0"));
        Assert.Empty(BrekSound.clips);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_clip_without_a_file_gets_one_silent_player_and_one_log_line()
    {
        // Repeats the play to show that the silent player is reused and the missing file is logged
        // once, not three times. Pitch and volume can still be set on it, so callers need no
        // special case.
        for (int i = 0; i < 3; i++)
        {
            var record = BrekSound.Play("no_such_clip", false, false, true);
            record.source.Pitch = 1.15f;
            record.source.Volume = 0.4f;
            host.Step();
        }

        var player = Assert.Single(BrekSound.clips);
        Assert.False(player.clip.HasSamples);
        Assert.False(player.source.IsPlaying);
        Assert.Equal((1.15f, 0.4f), (player.source.Pitch, player.source.Volume));
        Assert.Single(log.Problems, line => line.Contains("no_such_clip"));
        Assert.Equal(0, host.World.ExceptionCount);
    }
}
