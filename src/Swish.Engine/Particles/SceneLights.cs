namespace Swish.Engine.Particles;

/// <summary>The enabled scene lights of one world, in the order they were enabled.</summary>
internal sealed class SceneLights
{
    readonly List<SceneLight> enabled = new();

    public static SceneLights Of(World world) => world.Local(static _ => new SceneLights());

    /// <summary>The light enabled last, or null.</summary>
    public SceneLight? Current => enabled.Count == 0 ? null : enabled[^1];

    public void Add(SceneLight light)
    {
        enabled.Remove(light);
        enabled.Add(light);
    }

    public void Remove(SceneLight light) => enabled.Remove(light);
}
