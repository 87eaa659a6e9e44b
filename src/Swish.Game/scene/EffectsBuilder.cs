using Swish.Engine;
using Swish.Engine.Particles;

namespace Swish.Game;

/// <summary>The hit effects: the pools of wall and rim bursts with their templates, the controller that fires
/// them, and the light over the play field with its flash.</summary>
public static class EffectsBuilder
{
    /// <param name="field">Where the bursts live: under the play field, so they fade and stop with it.</param>
    public static void Build(Transform field)
    {
        var layer = new GameObject("Hit effects").Transform;
        layer.SetParent(field);
        var pools = new List<BrekPool.Pool>
        {
            new() { name = FXCtrl.poolWall, template = HitParticleTemplates.Wall(layer), parent = layer, prepared = 1 },
            new() { name = FXCtrl.poolRing, template = HitParticleTemplates.Ring(layer), parent = layer, prepared = 1 },
        };
        new GameObject("Pools").AddComponent(new BrekPool { poolSetupList = pools, timeAutoClearPool = Tuning.Feedback.TimeAutoClearPool });
        new GameObject("Hit bursts").AddComponent(new FXCtrl { multKForceVelocity = Tuning.Feedback.MultKForceVelocity });

        var lightObject = new GameObject("Light");
        // The goal's glow lights the field from the ring; the light's own tint only warms it a little.
        var light = lightObject.AddComponent(new SceneLight { Strength = Tuning.Feedback.LightStrength });
        lightObject.AddComponent(new LightEffect { light = light, defaultColor = light.Color, defaultIntensity = light.Intensity });
    }
}
