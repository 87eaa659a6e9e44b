/*
 * Checks how the sound and music preferences mute players. Changing a preference reaches the
 * existing players at once, and a new player takes the current setting when it is made. Muting
 * leaves playback running, so Mute and IsPlaying are checked separately.
 */
using Swish.Game;

namespace Swish.Tests.Game.Audio;

public class BrekSoundPreferenceTests : SoundRun
{
    [Fact]
    public void A_player_made_while_sound_is_off_is_muted_from_the_start_and_still_runs()
    {
        // Switched off before the play, so the mute has to come from making the player and not
        // from a change of the preference.
        BrekPreferences.soundEnabled.Value = false;

        var player = PlayBounce();
        Assert.True(player.source.Mute);
        host.Step();

        Assert.True(player.source.Mute);
        Assert.True(player.source.IsPlaying);
    }

    [Fact]
    public void Switching_sound_off_mutes_every_player_at_once_and_switching_it_on_unmutes_them()
    {
        var players = new[] { PlayBounce(), PlayBounce(), BrekSound.Play("goal_0", false, true, true) };
        host.Step();
        Assert.All(players, p => Assert.False(p.source.Mute));

        BrekPreferences.soundEnabled.Value = false;
        Assert.All(players, p => Assert.True(p.source.Mute));
        // Muted players run on, so switching sound back on lets them be heard from where they have
        // got to.
        Assert.All(players, p => Assert.True(p.source.IsPlaying));

        BrekPreferences.soundEnabled.Value = true;
        Assert.All(players, p => Assert.False(p.source.Mute));
    }

    [Fact]
    public void A_player_marked_as_music_follows_the_music_preference_from_the_next_change()
    {
        var music = BrekSound.Play("goal_0", true, true, true);
        var sound = PlayBounce();
        host.Step();
        // Set after the player was made, so the mark first matters when a preference changes.
        music.isMusic = true;

        BrekPreferences.musicEnabled.Value = false;
        Assert.True(music.source.Mute);
        Assert.False(sound.source.Mute);

        // Switching sound on again unmutes ordinary players. The music player must stay muted,
        // because the music preference is still off.
        BrekPreferences.soundEnabled.Value = false;
        BrekPreferences.soundEnabled.Value = true;
        Assert.True(music.source.Mute);

        BrekPreferences.musicEnabled.Value = true;
        Assert.False(music.source.Mute);
    }
}
