namespace Swish.Engine.Physics;

/// <summary>A behaviour told when a solid collider on its own object starts touching another one.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}
