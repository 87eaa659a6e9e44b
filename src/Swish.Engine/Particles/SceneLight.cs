namespace Swish.Engine.Particles;

/// <summary>The light over the play field: its colour times its intensity tints the lit canvases
/// (<see cref="UI.Canvas.IsLit"/>) and every particle, never the UI over the field. The most recently
/// enabled light of a world counts; without one the tint is white.</summary>
public sealed class SceneLight : Behaviour
{
    float intensity = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier, not negative; above 1 brightens the field (channels saturate at 1 when drawn).</summary>
    public float Intensity
    {
        get => intensity;
        set => intensity = float.IsFinite(value) ? MathF.Max(value, 0f) : intensity;
    }

    /// <summary>The colour to multiply lit graphics with: red, green and blue times the intensity, alpha 1.
    /// Channels may exceed 1.</summary>
    public Color Tint => new(Color.R * intensity, Color.G * intensity, Color.B * intensity, 1f);

    /// <summary>The tint of the world's current light, or white when no light is enabled.</summary>
    public static Color TintOf(World world) => SceneLights.Of(world).Current?.Tint ?? Color.White;

    protected internal override void OnEnable() => SceneLights.Of(World).Add(this);

    protected internal override void OnDisable() => SceneLights.Of(World).Remove(this);
}
