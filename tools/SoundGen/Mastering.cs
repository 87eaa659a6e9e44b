namespace SoundGen;

/// <summary>The last steps every clip goes through: soft limiting, edge fades and peak normalisation.</summary>
public static class Mastering
{
    private const double FadeSeconds = 0.002;

    public static double[] Finish(double[] samples, double peakDbfs)
    {
        SoftLimit(samples);
        FadeEdges(samples);
        Normalize(samples, Math.Pow(10, peakDbfs / 20));
        return samples;
    }

    // tanh rounds off the loudest transients so the body of the clip comes up after normalising.
    private static void SoftLimit(double[] samples)
    {
        double peak = Peak(samples);
        if (peak == 0)
            return;
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Tanh(1.5 * samples[i] / peak);
    }

    // Short fades keep the first and last sample at zero, so playback never starts or ends on a step.
    private static void FadeEdges(double[] samples)
    {
        int fade = Math.Min((int)(FadeSeconds * WavWriter.SampleRate), samples.Length / 2);
        for (int i = 0; i < fade; i++)
        {
            double gain = (double)i / fade;
            samples[i] *= gain;
            samples[^(i + 1)] *= gain;
        }
    }

    private static void Normalize(double[] samples, double targetPeak)
    {
        double peak = Peak(samples);
        if (peak == 0)
            return;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= targetPeak / peak;
    }

    private static double Peak(double[] samples)
    {
        double peak = 0;
        foreach (double sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }
}
