namespace Swish.Engine.Audio;

/// <summary>One playing instance of a clip inside a backend; an audio player owns one at a time.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts from the beginning, also when already playing or paused.</summary>
    void Play();

    void Stop();

    /// <summary>Holds the position; <see cref="Resume"/> goes on from there.</summary>
    void Pause();

    void Resume();

    /// <summary>Loudness in [0, 1].</summary>
    float Volume { set; }

    /// <summary>Speed factor (above 0); 2 plays twice as fast and an octave higher.</summary>
    float Pitch { set; }

    /// <summary>Whether the voice starts again from the beginning when it reaches the end.</summary>
    bool Loop { set; }

    /// <summary>True while sounding: started, not paused or stopped, and not past the end (unless looping).</summary>
    bool IsPlaying { get; }
}
