/*
 * Filters a signal one sample at a time, keeping the last two inputs and outputs between calls. A
 * tuning call replaces only the coefficients and returns the same instance, so retuning chains
 * straight into processing without losing that history. An instance that was never tuned has zero
 * coefficients and outputs silence, so tune before the first sample, and give each signal its own
 * instance.
 */
namespace SoundGen;

/// <summary>
/// A second-order filter with the usual audio-cookbook coefficients. The coefficients may be retuned
/// between samples, which is how the swooshes sweep their band.
/// </summary>
public sealed class Biquad
{
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public static Biquad LowPass(double frequency, double q) => new Biquad().TuneLowPass(frequency, q);

    public static Biquad HighPass(double frequency, double q) => new Biquad().TuneHighPass(frequency, q);

    public static Biquad BandPass(double frequency, double q) => new Biquad().TuneBandPass(frequency, q);

    public Biquad TuneLowPass(double frequency, double q)
    {
        var (cos, alpha) = Prewarp(frequency, q);
        return SetCoefficients((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad TuneHighPass(double frequency, double q)
    {
        var (cos, alpha) = Prewarp(frequency, q);
        return SetCoefficients((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with a peak gain of one at the centre frequency.</summary>
    public Biquad TuneBandPass(double frequency, double q)
    {
        var (cos, alpha) = Prewarp(frequency, q);
        return SetCoefficients(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older slot is filled first; the other way round, x2 would receive the current input
        // instead of the previous one.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static (double Cos, double Alpha) Prewarp(double frequency, double q)
    {
        double omega = 2 * Math.PI * frequency / WavWriter.SampleRate;
        return (Math.Cos(omega), Math.Sin(omega) / (2 * q));
    }

    /// <summary>
    /// Dividing by na0 scales the leading output coefficient to one, which is why Process needs no
    /// division.
    /// </summary>
    private Biquad SetCoefficients(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
        return this;
    }
}
