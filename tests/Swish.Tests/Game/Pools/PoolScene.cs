using System.Numerics;
using Swish.Engine;
using Swish.Game;

namespace Swish.Tests.Game.Pools;

/// <summary>A manager with one pool "particle_wall": an inactive, offset and scaled template that keeps a
/// marker component as its main object, and an effects layer as the parent of the copies.</summary>
public sealed class PoolScene
{
    public const string PoolName = "particle_wall";

    public PoolScene(float timeAutoClearPool = 0f)
    {
        var templates = new GameObject("templates");
        Template = new GameObject("spark");
        Template.Transform.SetParent(templates.Transform);
        Template.Transform.LocalPosition = new Vector3(4f, -2f, 0f);
        Template.Transform.LocalScale = new Vector3(3f);
        var item = Template.AddComponent<BrekPoolItem>();
        item.mainObj = Template.AddComponent<Marker>();
        Template.SetActive(false);

        Layer = new GameObject("fx").Transform;
        Pool = new BrekPool.Pool { name = PoolName, template = Template, parent = Layer };
        Manager = new GameObject("pools").AddComponent(new BrekPool { timeAutoClearPool = timeAutoClearPool, poolSetupList = { Pool } });
    }

    public GameObject Template { get; }
    public Transform Layer { get; }
    public BrekPool.Pool Pool { get; }
    public BrekPool Manager { get; }

    /// <summary>Takes a copy and activates it, as the hit effects do.</summary>
    public BrekPoolItem Use()
    {
        var item = BrekPool.GetItem(PoolName, true)!;
        item.GameObject.SetActive(true);
        return item;
    }

    public sealed class Marker : Component;
}
