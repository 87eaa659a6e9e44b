/*
 * Synthesises each clip from sines and filtered noise shaped by envelopes. The table pairs a name,
 * file and peak level with a method that runs only when the recipe is rendered. Such a method
 * creates whatever oscillators, filters and seeded noise it needs, then passes a per-sample
 * formula to a shared loop, so rendering again repeats the same samples. The weights in a formula
 * matter only relative to each other, because mastering later scales the clip to its peak level.
 */
namespace SoundGen;

/// <summary>The recipes for every clip the game plays.</summary>
public static class ClipRecipes
{
    // "back" and "Back" differ only in case, so the switch clip gets a file name of its own:
    // both would otherwise land on one file on case-insensitive file systems.
    public static readonly IReadOnlyList<ClipRecipe> All =
    [
        new("click", "click.wav", -3.0, Click),
        new("back", "back.wav", -3.0, Back),
        new("Back", "switch_off.wav", -3.0, SwitchOff),
        new("popupOpen", "popup_open.wav", -3.0, PopupOpen),
        new("popupClose", "popup_close.wav", -3.0, PopupClose),
        new("goal_0", "goal_0.wav", -1.0, Goal),
        new("bounce_0", "bounce_0.wav", -1.5, FloorBounce),
        new("bounce_1", "bounce_1.wav", -1.5, WallKnock),
        new("bounce_2", "bounce_2.wav", -1.5, RimRing),
        new("tick", "tick.wav", -4.0, Tick),
    ];

    /// <summary>
    /// The hiss dies away with a 2 ms time constant against 6 ms for the tone, so noise marks only
    /// the onset while the tone carries the rest.
    /// </summary>
    private static double[] Click()
    {
        var tone = new SineOscillator();
        var hiss = Biquad.HighPass(4000, 0.7);
        var noise = new NoiseSource(11);
        return Render(0.045, t =>
            tone.Next(Envelope.Glide(t, 3200, 2000, 0.004)) * Envelope.AttackDecay(t, 0.0005, 0.006)
            + 0.5 * hiss.Process(noise.Next()) * Envelope.AttackDecay(t, 0.0002, 0.002));
    }

    private static double[] Back()
    {
        var tone = new SineOscillator();
        var thud = Biquad.LowPass(2000, 0.7);
        var noise = new NoiseSource(12);
        return Render(0.07, t =>
            tone.Next(Envelope.Glide(t, 1100, 650, 0.01)) * Envelope.AttackDecay(t, 0.002, 0.012)
            + 0.25 * thud.Process(noise.Next()) * Envelope.AttackDecay(t, 0.001, 0.004));
    }

    /// <summary>
    /// The first blip spans 0 to 55 ms and the second 70 to 150 ms, leaving 15 ms of silence
    /// between them. Subtracting 0.07 gives the second its own clock; its envelope is zero while
    /// that clock is negative, and it ends exactly with the clip.
    /// </summary>
    private static double[] SwitchOff() =>
        Render(0.15, t => Blip(t, 1050, 0.055) + Blip(t - 0.07, 700, 0.08));

    private static double[] PopupOpen() => Swoosh(420, 980, 700, 3500, 0.55, seed: 21);

    private static double[] PopupClose() => Swoosh(980, 420, 3500, 700, 0.35, seed: 22);

    // A net swish (noise whose band falls as the ball drops through) under a two-note chime.
    private static double[] Goal()
    {
        // Created untuned, since the formula retunes it before every sample. The sweep reaches
        // 1800 Hz at 0.35 s and holds there for the rest of the clip.
        var band = new Biquad();
        var noise = new NoiseSource(31);
        return Render(0.85, t =>
            2.5 * band.TuneBandPass(Envelope.Sweep(t, 5000, 1800, 0.35), 0.7).Process(noise.Next())
                * Envelope.AttackDecay(t, 0.03, 0.12)
            + 0.5 * Chime(t - 0.06, 1046.5)
            + 0.4 * Chime(t - 0.16, 1568.0));
    }

    private static double[] FloorBounce()
    {
        var body = new SineOscillator();
        var contact = Biquad.LowPass(1500, 0.7);
        var noise = new NoiseSource(41);
        return Render(0.17, t =>
            body.Next(Envelope.Glide(t, 190, 65, 0.02)) * Envelope.AttackDecay(t, 0.001, 0.035)
            + 0.35 * contact.Process(noise.Next()) * Envelope.AttackDecay(t, 0.0005, 0.006));
    }

    private static double[] WallKnock()
    {
        var body = new SineOscillator();
        var overtone = new SineOscillator();
        var contact = Biquad.BandPass(2200, 1.5);
        var noise = new NoiseSource(42);
        return Render(0.12, t =>
        {
            // Computed once so that both oscillators follow the same glide: the overtone stays at
            // 2.6 times the body, starting at 1248 Hz over 480 Hz.
            double pitch = Envelope.Glide(t, 480, 260, 0.012);
            return body.Next(pitch) * Envelope.AttackDecay(t, 0.0005, 0.018)
                + 0.3 * overtone.Next(2.6 * pitch) * Envelope.AttackDecay(t, 0.0005, 0.01)
                + 1.2 * contact.Process(noise.Next()) * Envelope.AttackDecay(t, 0.0003, 0.004);
        });
    }

    // Inharmonic partials, as a struck metal ring has; the slightly detuned twin of the lowest one makes it beat.
    private static double[] RimRing()
    {
        // With 600 Hz here the detuned twin sits at 604.2 Hz, so the pair beats about 4.2 times a
        // second. Higher partials get shorter decays, which leaves the low pair ringing last.
        const double fundamental = 600;
        var strike = Biquad.HighPass(2500, 0.7);
        var noise = new NoiseSource(43);
        return Render(0.5, t =>
            Partial(t, fundamental, 1.0, 0.11)
            + Partial(t, fundamental * 1.007, 0.5, 0.11)
            + Partial(t, fundamental * 2.76, 0.55, 0.08)
            + Partial(t, fundamental * 5.40, 0.3, 0.045)
            + Partial(t, fundamental * 8.93, 0.15, 0.025)
            + 0.5 * strike.Process(noise.Next()) * Envelope.AttackDecay(t, 0.0002, 0.003));
    }

    // A dry wooden tick with a high edge: urgent without being shrill, and short enough for once a second.
    private static double[] Tick()
    {
        var body = new SineOscillator();
        var edge = Biquad.BandPass(3800, 2.0);
        var noise = new NoiseSource(51);
        return Render(0.06, t =>
            body.Next(Envelope.Glide(t, 1500, 1150, 0.01)) * Envelope.AttackDecay(t, 0.0004, 0.01)
            + 0.8 * edge.Process(noise.Next()) * Envelope.AttackDecay(t, 0.0002, 0.003));
    }

    /// <summary>
    /// Tone and noise band sweep over the whole clip under one common swell. The peak position is a
    /// fraction of the length, not a time: 0.55 puts the loudest point at 0.132 s of 0.24 s, and
    /// 0.35 puts it at 0.084 s.
    /// </summary>
    private static double[] Swoosh(double toneFrom, double toneTo, double bandFrom, double bandTo, double peakAt, uint seed)
    {
        const double length = 0.24;
        var tone = new SineOscillator();
        var band = new Biquad();
        var noise = new NoiseSource(seed);
        return Render(length, t =>
            (0.6 * tone.Next(Envelope.Sweep(t, toneFrom, toneTo, length))
             + 1.5 * band.TuneBandPass(Envelope.Sweep(t, bandFrom, bandTo, length), 1.2).Process(noise.Next()))
            * Envelope.Swell(t, length, peakAt));
    }

    /// <summary>
    /// Adds the octave at a quarter of the level. The swell peaks after 8% of the length, 4.4 ms
    /// for a 55 ms blip, and returns zero outside the blip, so callers may pass times before its
    /// start or after its end.
    /// </summary>
    private static double Blip(double t, double frequency, double length) =>
        (Math.Sin(2 * Math.PI * frequency * t) + 0.25 * Math.Sin(4 * Math.PI * frequency * t))
        * Envelope.Swell(t, length, 0.08);

    private static double Chime(double t, double frequency) =>
        Partial(t, frequency, 1.0, 0.16)
        + Partial(t, frequency * 2.0, 0.4, 0.09)
        + Partial(t, frequency * 3.02, 0.15, 0.05);

    // Starts at a zero crossing, so a partial that begins late adds no click.
    private static double Partial(double t, double frequency, double amplitude, double decay) =>
        t < 0 ? 0 : amplitude * Math.Sin(2 * Math.PI * frequency * t) * Math.Exp(-t / decay);

    /// <summary>
    /// Calls the formula exactly once per sample, in rising time from zero. That order is a
    /// requirement, because oscillators, filters and noise sources advance on each call; skipping,
    /// repeating or parallelising calls would change the sound. A length of 0.07 s gives 3087
    /// samples.
    /// </summary>
    private static double[] Render(double seconds, Func<double, double> sampleAt)
    {
        var samples = new double[(int)Math.Round(seconds * WavWriter.SampleRate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = sampleAt((double)i / WavWriter.SampleRate);
        return samples;
    }
}
