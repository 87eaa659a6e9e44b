using System.Numerics;

namespace Swish.Desktop.Device;

/// <summary>The desktop's vibration: the play area shakes for as long as the vibration asks, fading out.</summary>
internal sealed class VibrationShake(Func<double> realTime)
{
    const float Amplitude = 7f;
    const float Frequency = 37f;

    double start;
    double end;

    public void Start(long milliseconds)
    {
        if (milliseconds <= 0) return;
        start = realTime();
        end = Math.Max(end, start + milliseconds / 1000.0);
    }

    /// <summary>How far the play area is pushed now, in reference units.</summary>
    public Vector2 Offset()
    {
        double now = realTime();
        if (now >= end) return Vector2.Zero;
        float fade = (float)((end - now) / Math.Max(end - start, 1e-3));
        float phase = (float)(now * Frequency * Math.Tau);
        return new Vector2(MathF.Sin(phase), MathF.Cos(phase * 1.3f)) * (Amplitude * fade);
    }
}
