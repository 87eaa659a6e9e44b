/*
 * Turns engine hooks into "label.hook" entries such as "r.awake", so a test can compare the order
 * of calls as one list; recorders given the same Journal interleave in it, told apart by Label.
 */
using Swish.Engine;

namespace Swish.Tests.Support;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
public class HookRecorder : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "r";
    public Action<HookRecorder>? OnStart { get; set; }

    void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected internal override void Awake() => Note("awake");
    protected internal override void OnEnable() => Note("enable");
    /// <summary>
    /// Noted before the callback runs, so entries the callback causes come after "start".
    /// </summary>
    protected internal override void Start() { Note("start"); OnStart?.Invoke(this); }
    protected internal override void FixedUpdate() => Note("fixed");
    protected internal override void Update() => Note("update");
    protected internal override void LateUpdate() => Note("late");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
}
