using Raylib_cs;
using Swish.Desktop.Logging;
using Swish.Engine.Audio;

namespace Swish.Desktop.Audio;

/// <summary>Plays clips on the sound card through raylib. Each clip's samples are loaded once; each voice is
/// an alias that shares them, so several players of one clip can sound at once.</summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    readonly List<Sound> sounds = new();
    readonly List<RaylibAudioVoice> voices = new();

    public AudioClip? LoadClip(string name, string filePath)
    {
        var sound = RaylibLogBridge.Quietly(() => Raylib.LoadSound(filePath));
        if (!Raylib.IsSoundValid(sound) || sound.Stream.SampleRate == 0) return null;
        sounds.Add(sound);
        return new AudioClip(name, (float)sound.FrameCount / sound.Stream.SampleRate, sounds.Count - 1);
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new RaylibAudioVoice(Raylib.LoadSoundAlias(sounds[clip.Handle]), voices.Remove);
        voices.Add(voice);
        return voice;
    }

    public float MasterVolume
    {
        get;
        set
        {
            field = value;
            Raylib.SetMasterVolume(value);
        }
    } = 1f;

    public void Update()
    {
        for (int i = 0; i < voices.Count; i++) voices[i].RestartIfLoopEnded();
    }

    public void Dispose()
    {
        foreach (var voice in voices.ToArray()) voice.Dispose();
        foreach (var sound in sounds) Raylib.UnloadSound(sound);
        sounds.Clear();
    }
}
