namespace Swish.Engine.Audio;

/// <summary>What plays the sound: the desktop's audio device, or a silent stand-in that keeps the same
/// timing so the game behaves alike with and without a sound card.</summary>
public interface IAudioBackend
{
    /// <summary>Loads a clip from a sound file; null when the file cannot be read or decoded.</summary>
    AudioClip? LoadClip(string name, string filePath);

    /// <summary>A new, stopped voice for a clip this backend loaded.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>The loudness every voice is played at, in [0, 1], over each voice's own volume.</summary>
    float MasterVolume { get; set; }

    /// <summary>Called once a frame, for the bookkeeping the device needs (restarting looped voices).</summary>
    void Update();
}
