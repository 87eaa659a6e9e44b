using Swish.Engine;

namespace Swish.Game;

/// <summary>The game's palette: a calm dark navy field, pale lines, a pearl ball and light text. The accent
/// colour is the player's and comes from the settings, never from here.</summary>
public static class Theme
{
    public static readonly Color CameraBackground = Color.FromHex("070c1c");

    public static readonly Color FieldTop = Color.FromHex("15224a");
    public static readonly Color FieldBottom = Color.FromHex("0a1129");
    public static readonly Color Spotlight = Color.FromHex("4a6fd8").WithAlpha(0.2f);
    public static readonly Color Vignette = Color.Black.WithAlpha(0.5f);

    public static readonly Color FloorBand = Color.FromHex("080d20");
    public static readonly Color FloorLine = Color.FromHex("9db8ff").WithAlpha(0.6f);
    public static readonly Color FloorGlow = Color.FromHex("5d86ff").WithAlpha(0.25f);
    public static readonly Color WallEdge = Color.FromHex("7d9bf0").WithAlpha(0.3f);

    public static readonly Color Ball = Color.FromHex("f4f1ea");
    public static readonly Color BallShade = Color.FromHex("0a1129").WithAlpha(0.55f);
    public static readonly Color BallShine = Color.White.WithAlpha(0.75f);
    public static readonly Color BallTrail = Color.FromHex("f4f1ea").WithAlpha(0.12f);
    public static readonly Color BallShadow = Color.FromHex("02040c").WithAlpha(0.55f);

    public static readonly Color Net = Color.FromHex("e3e9ff").WithAlpha(0.7f);
    public static readonly Color NetBack = Color.FromHex("aab8e8").WithAlpha(0.35f);

    /// <summary>The rim's far edge is the accent seen through this much, darker than the front bar.</summary>
    public const float RimBackStrength = 0.55f;

    public static readonly Color RimShine = Color.White.WithAlpha(0.55f);
    public static readonly Color NetDust = Color.FromHex("e3e9ff").WithAlpha(0.8f);
    public static readonly Color GoalSparkle = Color.FromHex("fff3c4");

    public static readonly Color PadFill = Color.White.WithAlpha(0.05f);
    public static readonly Color PadMark = Color.White.WithAlpha(0.14f);
    public static readonly Color AimDot = Color.White;

    /// <summary>The aim guide's dots: a pale blue, apart from the pad's white aiming dots.</summary>
    public static readonly Color GuideDot = Color.FromHex("bfe3ff");

    public static readonly Color Text = Color.FromHex("eef2ff");
    public static readonly Color Muted = Color.FromHex("8e9bc4");
    public static readonly Color Bonus = Color.FromHex("ffe79a");
    public static readonly Color BonusBounce = Color.FromHex("7fd6ff");
    public static readonly Color BonusPerfect = Color.FromHex("ffd84a");
    public static readonly Color BonusOneThrow = Color.FromHex("8cff9e");
    /// <summary>The goal's label is the accent lightened this much, so it stands out of the accent glow.</summary>
    public const float BonusGoalLight = 0.35f;

    public static readonly Color BonusShadow = Color.FromHex("02040c").WithAlpha(0.85f);
    /// <summary>The countdown's last seconds: a hot coral that reads against the navy field and any accent.</summary>
    public static readonly Color Warning = Color.FromHex("ff5b4a");

    public static readonly Color Surface = Color.FromHex("17213f");
    public static readonly Color Raised = Color.FromHex("26335c");
    public static readonly Color Track = Color.FromHex("070c1c").WithAlpha(0.75f);
    public static readonly Color Dim = Color.FromHex("03060f").WithAlpha(0.72f);
    public static readonly Color Toast = Color.FromHex("03060f").WithAlpha(0.88f);

    /// <summary>The high-contrast option's darker cards, rows and dim.</summary>
    public static readonly Color HighContrastSurface = Color.FromHex("0d1430");
    public static readonly Color HighContrastRaised = Color.FromHex("1d2852");
    public static readonly Color HighContrastDim = Color.FromHex("03060f").WithAlpha(0.92f);

    /// <summary>Dark glyphs on an accent-coloured button.</summary>
    public static readonly Color OnAccent = Color.FromHex("0a1129");

    /// <summary>Placeholder for elements whose colour the accent subscription sets.</summary>
    public static readonly Color AccentPlaceholder = Color.White;

    /// <summary>Strength of the soft accent glows behind the ring, the title and the play button.</summary>
    public const float AccentGlowAlpha = 0.3f;
}
