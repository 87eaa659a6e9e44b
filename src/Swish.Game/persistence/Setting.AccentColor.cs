using Swish.Engine;

namespace Swish.Game;

public sealed partial class Setting
{
    const string accentRedKey = PrefKeys.AccentRed;
    const string accentGreenKey = PrefKeys.AccentGreen;
    const string accentBlueKey = PrefKeys.AccentBlue;
    const string startAccentColorKey = PrefKeys.StartAccentColor;

    const float blueBandStart = 0.63f;
    const float blueBandEnd = 0.75f;
    const int hueDraws = 10;

    /// <summary>Optionally stores a new random colour, makes sure some colour is stored (the palette draw of
    /// the first launch) and returns the one to show: the stored one, or with the colour-safe option its nearest
    /// safe accent (a new draw is then one of those). Callers assign <see cref="accentColor"/> themselves.</summary>
    public Color GetSaveAccentColor(bool isRandom)
    {
        var prefs = World.Preferences;
        bool safe = AccessOptions.Of(World).safeColours.Value;
        if (isRandom) StoreAccentColor(safe ? SafeAccents.Random() : FromHsv(RandomNotBlue(), Rng.Range(0.7f, 1f), 1f));
        if (!prefs.HasKey(accentRedKey)) StoreStartAccentColor();
        var stored = new Color(
            prefs.GetFloat(accentRedKey, 1f),
            prefs.GetFloat(accentGreenKey, 1f),
            prefs.GetFloat(accentBlueKey, 0.2f));
        return safe ? SafeAccents.Nearest(stored) : stored;
    }

    /// <summary>A random hue in [0, 1] outside the blue band; red (1) when ten draws in a row land in it.</summary>
    public float RandomNotBlue()
    {
        for (int i = 0; i < hueDraws; i++)
        {
            float hue = Rng.Value;
            if (hue <= blueBandStart || hue >= blueBandEnd) return hue;
        }
        return 1f;
    }

    // An empty palette stores nothing, so a build that fixes it still makes the first-launch draw.
    void StoreStartAccentColor()
    {
        if (startAccentColorList.Count == 0)
        {
            Log.Error("Setting: the start accent palette is empty; the default accent colour is used.");
            return;
        }
        int index = Rng.Range(0, startAccentColorList.Count);
        World.Preferences.SetInt(startAccentColorKey, index);
        StoreAccentColor(startAccentColorList[index]);
    }

    void StoreAccentColor(Color color)
    {
        var prefs = World.Preferences;
        prefs.SetFloat(accentRedKey, color.R);
        prefs.SetFloat(accentGreenKey, color.G);
        prefs.SetFloat(accentBlueKey, color.B);
    }

    static Color FromHsv(float hue, float saturation, float value)
    {
        float sector = hue * 6f;
        int index = (int)MathF.Floor(sector);
        float f = sector - index;
        float p = value * (1f - saturation);
        float q = value * (1f - saturation * f);
        float t = value * (1f - saturation * (1f - f));
        return (index % 6) switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
