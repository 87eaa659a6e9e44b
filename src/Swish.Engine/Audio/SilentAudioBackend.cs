namespace Swish.Engine.Audio;

/// <summary>The backend of a machine without sound: clips keep their real lengths (read from the WAV
/// headers) and voices play for as long as they would sound, on real time, so that the game's checks of
/// what is playing behave as with a sound card.</summary>
public sealed class SilentAudioBackend(Func<double> realTime) : IAudioBackend
{
    int loadedCount;

    public AudioClip? LoadClip(string name, string filePath) =>
        WavHeader.TryReadLength(filePath, out float seconds) ? new AudioClip(name, seconds, loadedCount++) : null;

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentAudioVoice(clip.Length, realTime);

    public float MasterVolume { get; set; } = 1f;

    public void Update() { }
}
