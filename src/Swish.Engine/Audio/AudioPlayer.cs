using R3;

namespace Swish.Engine.Audio;

/// <summary>Plays one clip on its object: play from the start, stop, pause and resume, loop, mute, volume
/// and pitch. Muting keeps the player's position and play state; it only silences it.</summary>
public sealed class AudioPlayer : Component
{
    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;
    bool loop;
    bool mute;
    [NotCopied] IAudioVoice? voice;
    [NotCopied] bool releasesOnDestroy;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            ReleaseVoice();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != null) voice.Loop = value;
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Loudness in [0, 1]; values outside are clamped, a non-number is ignored.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            if (!float.IsFinite(value)) return;
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Speed and tone factor, above 0; other values are ignored.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) return;
            pitch = value;
            if (voice != null) voice.Pitch = value;
        }
    }

    /// <summary>True while the clip sounds (or would sound, when muted).</summary>
    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Starts the clip from the beginning, also when it is playing or paused.</summary>
    public void Play()
    {
        if (!IsDestroyed) VoiceForClip()?.Play();
    }

    /// <summary>Makes the clip's voice now, so that the first play allocates nothing.</summary>
    public void Prepare()
    {
        if (!IsDestroyed) VoiceForClip();
    }

    public void Stop() => voice?.Stop();

    public void Pause() => voice?.Pause();

    /// <summary>Goes on from where <see cref="Pause"/> held the clip.</summary>
    public void UnPause() => voice?.Resume();

    IAudioVoice? VoiceForClip()
    {
        if (voice != null || clip == null || !clip.HasSamples) return voice;
        voice = AudioService.Of(World).Backend.CreateVoice(clip);
        voice.Loop = loop;
        voice.Pitch = pitch;
        ApplyVolume();
        if (!releasesOnDestroy)
        {
            releasesOnDestroy = true;
            AddOnDestroy(Disposable.Create(ReleaseVoice));
        }
        return voice;
    }

    void ApplyVolume()
    {
        if (voice != null) voice.Volume = mute ? 0f : volume;
    }

    void ReleaseVoice()
    {
        voice?.Dispose();
        voice = null;
    }
}
