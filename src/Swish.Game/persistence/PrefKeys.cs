namespace Swish.Game;

/// <summary>The fixed keys of the preference store. Keys built from an id (items, timers, analytics counters)
/// are made where the id is known.</summary>
public static class PrefKeys
{
    public const string BestScore = "bestscore";
    public const string FirstLaunch = "first_launch";
    /// <summary>
    /// Only its presence counts: without it Setting.LoadProgress zeroes the coins and locks every
    /// listed item whose cost is not 0.
    /// </summary>
    public const string Version = "version";
    public const string Coin = "coin";
    public const string LastTimer = "last_timer";
    /// <summary>
    /// Checked for all three channels: Setting draws a start colour only when this key is missing.
    /// </summary>
    public const string AccentRed = "accent_color_r";
    public const string AccentGreen = "accent_color_g";
    public const string AccentBlue = "accent_color_b";
    public const string StartAccentColor = "start_accent_color";
    public const string BallLook = "ball_look";
    public const string BallTrail = "ball_trail";
    public const string PolicyAccept = "policy_accept";

    // How new the player is (games started and goals scored, ever) and whether the aim guide stays for good.
    public const string GamesPlayed = "games_played";
    public const string GoalsScored = "goals_scored";
    public const string AimGuideKept = "aim_guide_kept";

    // The player's options.
    public const string SoundEnabled = "SoundEnabled";
    public const string MusicEnabled = "MusicEnabled";
    public const string VibrationEnabled = "VibrationEnabled";
    public const string CameraEnabled = "CameraEnabled";
    public const string LightEnabled = "LightEnabled";
    public const string SleepEnabled = "SleepEnabled";
    public const string EndlessMode = "EndlessMode";
    public const string RandomSize = "RandomSize";
    public const string Particle = "Particle";
    public const string SpeedMain = "SpeedMain";
    public const string SizeMain = "SizeMain";
    /// <summary>
    /// Holds 0 or 1; loading turns any other number into 1.
    /// </summary>
    public const string ModeControl = "ModeControl";

    // The accessibility options.
    public const string SoundVolume = "sound_volume";
    public const string GameSpeed = "game_speed";
    public const string Sensitivity = "sensitivity";
    public const string Language = "language";
    public const string ReducedMotion = "reduced_motion";
    public const string TextSize = "text_size";
    public const string SafeColours = "safe_colours";
    public const string HighContrast = "high_contrast";

    // Playing without holding a button, and the keys the player chose (key codes).
    public const string TapToAim = "tap_to_aim";
    public const string KeyThrow = "key_throw";
    public const string KeyPause = "key_pause";
    public const string KeyMute = "key_mute";
    public const string KeyBack = "key_back";
}
