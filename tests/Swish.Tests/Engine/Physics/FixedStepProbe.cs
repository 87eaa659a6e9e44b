using Swish.Engine;

namespace Swish.Tests.Engine.Physics;

/// <summary>Counts fixed steps and runs the test's action in each, before the physics step.</summary>
internal sealed class FixedStepProbe : Behaviour
{
    public int Steps { get; private set; }
    public Action? OnFixedUpdate { get; set; }

    protected internal override void FixedUpdate()
    {
        Steps++;
        OnFixedUpdate?.Invoke();
    }
}
