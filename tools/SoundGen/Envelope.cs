namespace SoundGen;

/// <summary>Amplitude and pitch curves, all as functions of time in seconds.</summary>
public static class Envelope
{
    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static double AttackDecay(double t, double attack, double decay)
    {
        if (t < 0)
            return 0;
        if (t < attack)
            return t / attack;
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>A smooth (raised-cosine) rise and fall spanning <paramref name="length"/>, peaking at <paramref name="peakAt"/> (0..1).</summary>
    public static double Swell(double t, double length, double peakAt)
    {
        if (t <= 0 || t >= length)
            return 0;
        double u = t / length;
        double phase = u < peakAt ? u / peakAt : 1 + (u - peakAt) / (1 - peakAt);
        return 0.5 - 0.5 * Math.Cos(Math.PI * phase);
    }

    /// <summary>A pitch that starts at <paramref name="from"/> and glides exponentially towards <paramref name="to"/>.</summary>
    public static double Glide(double t, double from, double to, double time) =>
        to + (from - to) * Math.Exp(-t / time);

    /// <summary>A pitch moving from <paramref name="from"/> to <paramref name="to"/> evenly in octaves over <paramref name="length"/>.</summary>
    public static double Sweep(double t, double from, double to, double length) =>
        from * Math.Pow(to / from, Math.Clamp(t / length, 0, 1));
}
