/*
 * Forwards four engine hooks to optional delegates, so a test can run code inside a frame or react
 * to pause and focus without declaring its own behaviour class; an unset delegate makes its hook
 * do nothing.
 */
using Swish.Engine;

namespace Swish.Tests.Support;

/// <summary>A behaviour whose hooks run whatever the test gives it.</summary>
public class ActionBehaviour : Behaviour
{
    public Action? OnUpdate { get; set; }
    public Action? OnStarted { get; set; }
    public Action<bool>? OnPause { get; set; }
    public Action<bool>? OnFocus { get; set; }

    protected internal override void Start() => OnStarted?.Invoke();
    protected internal override void Update() => OnUpdate?.Invoke();
    protected internal override void OnApplicationPause(bool paused) => OnPause?.Invoke(paused);
    protected internal override void OnApplicationFocus(bool focused) => OnFocus?.Invoke(focused);
}
