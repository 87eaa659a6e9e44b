namespace Swish.Engine.Particles;

/// <summary>Whether live particles move with the system's transform or stay where they were emitted.</summary>
public enum SimulationSpace
{
    /// <summary>Particles follow the transform: moving or turning it carries them along.</summary>
    Local,

    /// <summary>Particles keep their place in the play field once emitted; a moving system leaves a trail.</summary>
    World,
}
