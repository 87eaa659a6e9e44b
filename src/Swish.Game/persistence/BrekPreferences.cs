using R3;
using Swish.Engine;

namespace Swish.Game;

/// <summary>The player's options. Each one is loaded from the preference store on the first use of any of
/// them and every value it takes afterwards is written back at once.</summary>
public static class BrekPreferences
{
    static StoredPreferences State => World.Current!.Local(static w => new StoredPreferences(w.Preferences));

    public static ReactiveProperty<bool> soundEnabled => State.soundEnabled;
    public static ReactiveProperty<bool> musicEnabled => State.musicEnabled;
    public static ReactiveProperty<bool> vibrationEnabled => State.vibrationEnabled;

    /// <summary>Exclusive with <see cref="lightEnabled"/>: switching one on switches the other off.</summary>
    public static ReactiveProperty<bool> cameraEnabled => State.cameraEnabled;

    /// <summary>Exclusive with <see cref="cameraEnabled"/>: switching one on switches the other off.</summary>
    public static ReactiveProperty<bool> lightEnabled => State.lightEnabled;

    public static ReactiveProperty<bool> sleepEnabled => State.sleepEnabled;
    public static ReactiveProperty<bool> endlessModeEnabled => State.endlessModeEnabled;
    public static ReactiveProperty<bool> randomSizeEnabled => State.randomSizeEnabled;
    public static ReactiveProperty<bool> particleEnabled => State.particleEnabled;
    public static ReactiveProperty<float> speedMain => State.speedMain;
    public static ReactiveProperty<float> sizeMain => State.sizeMain;

    /// <summary>Drag control mode, 0 or 1; a new installation draws one at random.</summary>
    public static ReactiveProperty<int> modeControl => State.modeControl;
}
