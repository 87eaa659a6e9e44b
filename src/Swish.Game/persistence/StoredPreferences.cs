using R3;
using Swish.Engine;
using Swish.Engine.Persistence;

namespace Swish.Game;

/// <summary>The options of one running world, each tied to its key in the store: loaded once, then every
/// value it takes is written back. Ends with the world.</summary>
internal sealed class StoredPreferences : IDisposable
{
    public readonly ReactiveProperty<bool> soundEnabled = new(true);
    public readonly ReactiveProperty<bool> musicEnabled = new(true);
    public readonly ReactiveProperty<bool> vibrationEnabled = new(true);
    public readonly ReactiveProperty<bool> cameraEnabled = new(false);
    public readonly ReactiveProperty<bool> lightEnabled = new(true);
    public readonly ReactiveProperty<bool> sleepEnabled = new(false);
    public readonly ReactiveProperty<bool> endlessModeEnabled = new(false);
    public readonly ReactiveProperty<bool> randomSizeEnabled = new(true);
    public readonly ReactiveProperty<bool> particleEnabled = new(true);
    public readonly ReactiveProperty<float> speedMain = new(1f);
    public readonly ReactiveProperty<float> sizeMain = new(1f);
    public readonly ReactiveProperty<int> modeControl = new(RandomControlMode());

    readonly IPreferenceStore store;

    // Table order matters: the camera is attached before the light, so a light stored as on wins.
    public StoredPreferences(IPreferenceStore store)
    {
        this.store = store;
        AttachBool(soundEnabled, PrefKeys.SoundEnabled, true);
        AttachBool(musicEnabled, PrefKeys.MusicEnabled, true);
        AttachBool(vibrationEnabled, PrefKeys.VibrationEnabled, true);
        AttachBool(cameraEnabled, PrefKeys.CameraEnabled, false, on => lightEnabled.Value = !on && lightEnabled.Value);
        AttachBool(lightEnabled, PrefKeys.LightEnabled, true, on => cameraEnabled.Value = !on && cameraEnabled.Value);
        AttachBool(sleepEnabled, PrefKeys.SleepEnabled, false);
        AttachBool(endlessModeEnabled, PrefKeys.EndlessMode, false);
        AttachBool(randomSizeEnabled, PrefKeys.RandomSize, true);
        AttachBool(particleEnabled, PrefKeys.Particle, true);
        AttachFloat(speedMain, PrefKeys.SpeedMain, float.MinValue, float.MaxValue);
        AttachFloat(sizeMain, PrefKeys.SizeMain, Tuning.Level.SizeMin, Tuning.Level.SizeMax);
        AttachControlMode();
    }

    static int RandomControlMode() => Rng.Value <= 0.5f ? 1 : 0;

    // The fallback is the built-in default, not the value in memory: the camera's writer may already
    // have switched the light off before the light is loaded.
    void AttachBool(ReactiveProperty<bool> property, string key, bool builtIn, Action<bool>? afterWrite = null)
    {
        property.Value = store.GetInt(key, builtIn ? 1 : 0) > 0;
        property.Subscribe(on =>
        {
            store.SetInt(key, on ? 1 : 0);
            afterWrite?.Invoke(on);
        });
    }

    // A size or speed that is not a number would break the play field, so such a value counts as absent; one
    // out of its range (the size the options offer; a hand-edited file) is taken as the nearest end, and stored so.
    void AttachFloat(ReactiveProperty<float> property, string key, float min, float max)
    {
        var stored = store.GetFloat(key, 1f);
        property.OnNext(float.IsFinite(stored) ? Math.Clamp(stored, min, max) : 1f);
        property.Subscribe(value => store.SetFloat(key, value));
    }

    // The fallback is drawn on every load, as a fresh draw for an installation that has none yet. Only 0 and 1
    // are modes: any other stored number (a hand-edited file) plays as the slingshot, as the shot treats every
    // mode but 0, and is stored so, so that the pad and the options show the mode that plays.
    void AttachControlMode()
    {
        modeControl.OnNext(store.GetInt(PrefKeys.ModeControl, RandomControlMode()) == 0 ? 0 : 1);
        modeControl.Subscribe(mode => store.SetInt(PrefKeys.ModeControl, mode));
    }

    public void Dispose()
    {
        soundEnabled.Dispose();
        musicEnabled.Dispose();
        vibrationEnabled.Dispose();
        cameraEnabled.Dispose();
        lightEnabled.Dispose();
        sleepEnabled.Dispose();
        endlessModeEnabled.Dispose();
        randomSizeEnabled.Dispose();
        particleEnabled.Dispose();
        speedMain.Dispose();
        sizeMain.Dispose();
        modeControl.Dispose();
    }
}
