/*
 * Follows what an AudioPlayer passes down to its backend, with a RecordingAudioBackend in place of
 * one that makes sound. The constructor builds a World and installs the audio service on that
 * backend, so the voices of players from NewPlayer turn up in backend.Voices in order of creation.
 * Tests play first and then read the voice's last received values. No frames are stepped, so each
 * effect has to happen within the call itself.
 */
using Swish.Engine;
using Swish.Engine.Audio;
using Swish.Engine.Device;
using Swish.Engine.Persistence;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Audio;

/// <summary>What a player hands to its backend voice: settings, mute, and the voice's end.</summary>
public class AudioPlayerVoiceTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly World world;
    readonly RecordingAudioBackend backend = new();
    readonly AudioClip clip;

    public AudioPlayerVoiceTests()
    {
        world = new World(new FilePreferenceStore(folder.File("prefs.json")), new HeadlessDevice());
        AudioService.Install(world, backend, folder.Path);
        // The file need not exist, because this backend never opens the path.
        clip = backend.LoadClip("hit", "hit.wav")!;
    }

    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }

    AudioPlayer NewPlayer()
    {
        var player = new GameObject("sound").AddComponent<AudioPlayer>();
        player.Clip = clip;
        return player;
    }

    [Fact]
    public void Settings_made_before_the_first_play_reach_the_voice_it_makes()
    {
        var player = NewPlayer();
        player.Volume = 0.4f;
        player.Pitch = 1.2f;
        player.Loop = true;

        player.Play();

        var voice = Assert.Single(backend.Voices);
        // A voice starts with volume and pitch at -1 and loop off, so these values can only have
        // been sent by the player.
        Assert.Equal((0.4f, 1.2f, true, 1), (voice.LastVolume, voice.LastPitch, voice.LastLoop, voice.Plays));
    }

    [Fact]
    public void Mute_sends_zero_volume_and_unmute_the_volume_set_meanwhile()
    {
        var player = NewPlayer();
        player.Play();
        var voice = backend.Voices[0];

        player.Mute = true;
        Assert.Equal(0f, voice.LastVolume);
        // Kept by the player for later while the voice stays at zero.
        player.Volume = 0.3f;
        Assert.Equal(0f, voice.LastVolume);
        player.Mute = false;
        Assert.Equal(0.3f, voice.LastVolume);
        Assert.True(player.IsPlaying);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0.5f)]
    public void Volume_is_kept_within_zero_and_one(float given, float kept)
    {
        var player = NewPlayer();
        // A known starting value shows that NaN is dropped and the old volume stays. A bare
        // Math.Clamp would not do, since it returns NaN for NaN.
        player.Volume = 0.5f;
        player.Volume = given;
        Assert.Equal(kept, player.Volume);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void A_pitch_that_cannot_play_is_ignored(float given)
    {
        var player = NewPlayer();
        // Set first, so a refused pitch can be told from one that is replaced by some default.
        player.Pitch = 0.9f;
        player.Pitch = given;
        Assert.Equal(0.9f, player.Pitch);
    }

    [Fact]
    public void A_new_clip_releases_the_old_voice_and_plays_on_a_new_one()
    {
        var player = NewPlayer();
        player.Play();
        player.Clip = backend.LoadClip("other", "other.wav");

        // Assigning the clip releases the old voice by itself, without waiting for the next Play.
        Assert.True(backend.Voices[0].Disposed);
        Assert.False(player.IsPlaying);
        player.Play();
        // The list keeps disposed voices, so two means the old one and one new one.
        Assert.Equal(2, backend.Voices.Count);
    }

    [Fact]
    public void Destroying_the_object_releases_its_voice()
    {
        var player = NewPlayer();
        player.Play();

        // The immediate form, because no frame runs here that could carry out a deferred destroy.
        world.DestroyImmediate(player.GameObject);

        Assert.True(backend.Voices[0].Disposed);
    }

    [Fact]
    public void A_copy_of_a_playing_player_has_its_own_voice_and_the_same_settings()
    {
        var player = NewPlayer();
        player.Volume = 0.25f;
        player.Play();

        var copy = world.Instantiate(player.GameObject).GetComponent<AudioPlayer>()!;

        Assert.Same(clip, copy.Clip);
        Assert.Equal(0.25f, copy.Volume);
        // Clip and volume are copied but the playing state is not; the copy is quiet until its own
        // Play.
        Assert.False(copy.IsPlaying);
        copy.Play();
        Assert.Equal(2, backend.Voices.Count);
        world.DestroyImmediate(copy.GameObject);
        // If template and copy shared a voice, destroying the copy would have disposed this one.
        Assert.False(backend.Voices[0].Disposed);
    }
}
