namespace Swish.Engine.Physics;

/// <summary>A behaviour told when a collider on its own object starts overlapping another one and either
/// of the two is a trigger.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
