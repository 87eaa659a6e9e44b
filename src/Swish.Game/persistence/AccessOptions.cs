using R3;
using Swish.Engine;
using Swish.Engine.Persistence;

namespace Swish.Game;

/// <summary>The accessibility options of one running world, each tied to its key in the store: loaded once, then
/// every value it takes is written back. Each default is the game as it plays without the option.</summary>
public sealed class AccessOptions : IDisposable
{
    /// <summary>The sounds' loudness, 0 to 1; the sound switch still mutes them all.</summary>
    public readonly ReactiveProperty<float> volume;

    /// <summary>How far the shot's strength moves per unit of the hand's pull, from 0.7 to 1.3.</summary>
    public readonly ReactiveProperty<float> sensitivity;

    /// <summary>The game speeds on offer, in per cent; the first is the game as it plays without the option.</summary>
    public static readonly int[] Speeds = [100, 85, 70];

    /// <summary>The speed the whole game runs at, in per cent, one of <see cref="Speeds"/>.</summary>
    public readonly ReactiveProperty<int> speed;

    /// <summary>The text sizes on offer, in per cent.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>How large every text is drawn, in per cent, one of <see cref="TextSizes"/>.</summary>
    public readonly ReactiveProperty<int> textSize;

    /// <summary>The language the player chose for the texts, one of <see cref="TextLanguage.Choices"/>.</summary>
    public readonly ReactiveProperty<int> language;

    /// <summary>No shakes (the desktop's vibration shakes the play area), no flash, no popping scales, fewer
    /// particles, and a calm highlight for a goal.</summary>
    public readonly ReactiveProperty<bool> reducedMotion;

    /// <summary>The first press takes the ball, moves aim it and the next press throws.</summary>
    public readonly ReactiveProperty<bool> tapToAim;

    /// <summary>The keys chosen for throw, pause, mute and back.</summary>
    public readonly KeyBindings keys;

    /// <summary>Accents that colour-blind players tell apart from the warning colour (see <see cref="SafeAccents"/>).</summary>
    public readonly ReactiveProperty<bool> safeColours;

    /// <summary>Texts and panels in high contrast: no muted texts, darker panels.</summary>
    public readonly ReactiveProperty<bool> highContrast;

    readonly IPreferenceStore store;
    readonly List<IDisposable> owned = new();
    readonly List<Action> defaults = new();

    AccessOptions(IPreferenceStore store)
    {
        this.store = store;
        volume = Fraction(PrefKeys.SoundVolume, 1f, 0f, 1f);
        sensitivity = Fraction(PrefKeys.Sensitivity, 1f, 0.7f, 1.3f);
        speed = Choice(PrefKeys.GameSpeed, Speeds);
        textSize = Choice(PrefKeys.TextSize, TextSizes);
        reducedMotion = Switch(PrefKeys.ReducedMotion, false);
        safeColours = Switch(PrefKeys.SafeColours, false);
        highContrast = Switch(PrefKeys.HighContrast, false);
        language = Choice(PrefKeys.Language, TextLanguage.Choices);
        tapToAim = Switch(PrefKeys.TapToAim, false);
        keys = new KeyBindings(store);
    }

    /// <summary>The world's options, loaded on first use.</summary>
    public static AccessOptions Of(World world) => world.Local(static w => new AccessOptions(w.Preferences));

    // A value that is not a number counts as absent; one off its range (a hand-edited file) is taken as the nearest end.
    ReactiveProperty<float> Fraction(string key, float builtIn, float min, float max)
    {
        float stored = store.GetFloat(key, builtIn);
        var property = Own(new ReactiveProperty<float>(float.IsFinite(stored) ? Math.Clamp(stored, min, max) : builtIn));
        defaults.Add(() => property.Value = builtIn);
        property.Skip(1).Subscribe(value => store.SetFloat(key, value));
        return property;
    }

    ReactiveProperty<bool> Switch(string key, bool builtIn)
    {
        var property = Own(new ReactiveProperty<bool>(store.GetInt(key, builtIn ? 1 : 0) > 0));
        defaults.Add(() => property.Value = builtIn);
        property.Skip(1).Subscribe(on => store.SetInt(key, on ? 1 : 0));
        return property;
    }

    /// <summary>True while the player asks for reduced motion.</summary>
    public static bool MotionReduced(World world) => Of(world).reducedMotion.Value;

    // A stored value that is not on offer (a hand-edited file) is the first choice.
    ReactiveProperty<int> Choice(string key, int[] values)
    {
        int stored = store.GetInt(key, values[0]);
        var property = Own(new ReactiveProperty<int>(Array.IndexOf(values, stored) >= 0 ? stored : values[0]));
        defaults.Add(() => property.Value = values[0]);
        property.Skip(1).Subscribe(value => store.SetInt(key, value));
        return property;
    }

    /// <summary>Puts every option back to its default, as erasing every stored key asks: the game plays on as
    /// without the options, not only from the next start.</summary>
    public void RestoreDefaults()
    {
        foreach (var restore in defaults) restore();
    }

    T Own<T>(T property) where T : IDisposable
    {
        owned.Add(property);
        return property;
    }

    public void Dispose()
    {
        foreach (var property in owned) property.Dispose();
    }
}
