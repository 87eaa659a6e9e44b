/*
 * Wraps one alias and keeps its own started, paused and loop flags, because raylib's playing state
 * alone cannot tell a paused sound from one that has ended. The backend calls RestartIfLoopEnded
 * from its Update, which uses those flags to replay only loops that ran out.
 */
using Raylib_cs;
using Swish.Engine.Audio;

namespace Swish.Desktop.Audio;

/// <summary>One raylib sound alias. Raylib's sounds do not loop, so the backend restarts a looping voice
/// that has reached its end once a frame.</summary>
internal sealed class RaylibAudioVoice(Sound alias, Func<RaylibAudioVoice, bool> onDispose) : IAudioVoice
{
    bool started;
    bool paused;
    bool loop;
    bool disposed;

    /// <summary>
    /// A looping voice counts as playing even between its end and the restart; a one-shot stops
    /// counting once raylib finishes it, though started stays true.
    /// </summary>
    public bool IsPlaying => started && !paused && (loop || Raylib.IsSoundPlaying(alias));

    public float Volume { set => Raylib.SetSoundVolume(alias, value); }
    public float Pitch { set => Raylib.SetSoundPitch(alias, value); }
    public bool Loop { set => loop = value; }

    public void Play()
    {
        started = true;
        paused = false;
        Raylib.PlaySound(alias);
    }

    public void Stop()
    {
        started = false;
        paused = false;
        Raylib.StopSound(alias);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        paused = true;
        Raylib.PauseSound(alias);
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        Raylib.ResumeSound(alias);
    }

    internal void RestartIfLoopEnded()
    {
        if (loop && started && !paused && !Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
    }

    public void Dispose()
    {
        // The guard keeps a repeated Dispose from unloading the alias twice.
        if (disposed) return;
        disposed = true;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
        // Takes the voice off the backend's list, which is why the backend disposes over a copy.
        onDispose(this);
    }
}
