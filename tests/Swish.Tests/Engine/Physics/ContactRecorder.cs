using Swish.Engine;
using Swish.Engine.Physics;

namespace Swish.Tests.Engine.Physics;

/// <summary>Writes down the contact hooks its object receives, with the fixed step they came in.</summary>
internal sealed class ContactRecorder : Behaviour, ICollisionEnter2D, ITriggerEnter2D
{
    public List<Collision2D> Collisions { get; } = new();
    public List<Collider2D> Triggers { get; } = new();

    /// <summary>Everything received, in order, as "collision:name" or "trigger:name" with the step.</summary>
    public List<string> Journal { get; } = new();

    public Func<int>? StepOf { get; init; }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Collisions.Add(collision);
        Journal.Add($"collision:{collision.GameObject.Name}@{StepOf?.Invoke()}");
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Triggers.Add(other);
        Journal.Add($"trigger:{other.GameObject.Name}@{StepOf?.Invoke()}");
    }
}
