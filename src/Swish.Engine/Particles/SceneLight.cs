namespace Swish.Engine.Particles;

/// <summary>The light over the play field: its colour times its intensity tints the lit canvases
/// (<see cref="UI.Canvas.IsLit"/>) and every particle, never the UI over the field. The most recently
/// enabled light of a world counts; without one the tint is white.</summary>
public sealed class SceneLight : Behaviour
{
    float intensity = 1f;
    float strength = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier, not negative; above 1 brightens the field (channels saturate at 1 when drawn).</summary>
    public float Intensity
    {
        get => intensity;
        set => intensity = float.IsFinite(value) ? MathF.Max(value, 0f) : intensity;
    }

    /// <summary>How much of the light's colour and intensity reaches the lit graphics, from 0 (none: they keep
    /// their own colours) to 1 (all); a scene that lights its field some other way keeps the tint gentle.</summary>
    public float Strength
    {
        get => strength;
        set => strength = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : strength;
    }

    /// <summary>The colour to multiply lit graphics with: red, green and blue times the intensity, taken as far
    /// as <see cref="Strength"/> from white; alpha 1. Channels may exceed 1.</summary>
    public Color Tint => new(Toward(Color.R * intensity), Toward(Color.G * intensity), Toward(Color.B * intensity), 1f);

    float Toward(float full) => 1f + (full - 1f) * strength;

    /// <summary>The tint of the world's current light, or white when no light is enabled.</summary>
    public static Color TintOf(World world) => SceneLights.Of(world).Current?.Tint ?? Color.White;

    protected internal override void OnEnable() => SceneLights.Of(World).Add(this);

    protected internal override void OnDisable() => SceneLights.Of(World).Remove(this);
}
