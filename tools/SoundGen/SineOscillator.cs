namespace SoundGen;

/// <summary>A sine whose frequency may change every sample; the phase is integrated so sweeps stay smooth.</summary>
public sealed class SineOscillator
{
    private double phase;

    public double Next(double frequency)
    {
        double value = Math.Sin(2 * Math.PI * phase);
        phase += frequency / WavWriter.SampleRate;
        phase -= Math.Floor(phase);
        return value;
    }
}
