/*
 * Extrapolates a clip position from an anchor, a position paired with the real time it held, so
 * playback needs no per-frame update. Position applies the current pitch to all time since the
 * anchor, so a change of pitch, looping or pause first folds the elapsed time in through Reanchor.
 */
namespace Swish.Engine.Audio;

/// <summary>A voice that makes no sound but runs its course on real time like a sounding one.</summary>
internal sealed class SilentAudioVoice(float length, Func<double> realTime) : IAudioVoice
{
    enum State { Stopped, Playing, Paused }

    State state;
    double anchorTime;
    double anchorPosition;
    float pitch = 1f;
    bool loop;

    // Seconds into the clip; pitch scales how fast real time moves through it.
    double Position => state == State.Playing ? anchorPosition + (realTime() - anchorTime) * pitch : anchorPosition;

    /// <summary>
    /// Reaching the end changes no state; a 2 s clip at pitch 2 simply reads false after 1 s.
    /// </summary>
    public bool IsPlaying => state == State.Playing && length > 0f && (loop || Position < length);

    public float Volume { set { } }

    public float Pitch
    {
        set
        {
            Reanchor();
            pitch = value;
        }
    }

    public bool Loop
    {
        set
        {
            if (loop && !value && length > 0f)
            {
                Reanchor();
                // After 7 s of a looping 3 s clip, this leaves 1 s, so the current pass still
                // plays out.
                anchorPosition %= length;
            }
            loop = value;
        }
    }

    public void Play()
    {
        state = State.Playing;
        anchorPosition = 0;
        anchorTime = realTime();
    }

    public void Stop()
    {
        state = State.Stopped;
        anchorPosition = 0;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        Reanchor();
        state = State.Paused;
    }

    public void Resume()
    {
        if (state != State.Paused) return;
        state = State.Playing;
        // Moves the anchor past the paused time, which must not count as played.
        anchorTime = realTime();
    }

    public void Dispose() => state = State.Stopped;

    void Reanchor()
    {
        anchorPosition = Position;
        anchorTime = realTime();
    }
}
