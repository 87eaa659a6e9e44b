/*
 * Stands in for a sound device in tests: each voice made for a clip is kept in a list, and calls
 * on it just change its recorded state. No sound is played and Update does nothing, so a voice
 * that was started reads as playing until it is stopped or paused.
 */
using Swish.Engine.Audio;

namespace Swish.Tests.Engine.Audio;

/// <summary>A backend whose voices remember what they were last told, so a test can see what reaches the device.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public List<RecordingVoice> Voices { get; } = new();

    /// <summary>
    /// The path is not read, so a test needs no sound file.
    /// </summary>
    public AudioClip? LoadClip(string name, string filePath) => new(name, 1f, 7);

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new RecordingVoice(clip);
        Voices.Add(voice);
        return voice;
    }

    public float MasterVolume { get; set; } = 1f;

    public void Update() { }

    public sealed class RecordingVoice(AudioClip clip) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        /// <summary>
        /// Starts at -1 so that a volume never set can be told from one set to 0.
        /// </summary>
        public float LastVolume { get; private set; } = -1f;
        public float LastPitch { get; private set; } = -1f;
        public bool LastLoop { get; private set; }
        /// <summary>
        /// Counts Play alone; Resume sets IsPlaying without adding here.
        /// </summary>
        public int Plays { get; private set; }
        public bool Disposed { get; private set; }
        public bool IsPlaying { get; private set; }

        public void Play() { Plays++; IsPlaying = true; }
        public void Stop() => IsPlaying = false;
        public void Pause() => IsPlaying = false;
        public void Resume() => IsPlaying = true;
        public float Volume { set => LastVolume = value; }
        public float Pitch { set => LastPitch = value; }
        public bool Loop { set => LastLoop = value; }
        public void Dispose() => Disposed = true;
    }
}
