using System.Numerics;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Game;

namespace Swish.Desktop.Gallery;

/// <summary>Replays the effects preview on a fixed cycle of game time: the goal (its bonus labels, then the
/// flash) at the cycle's start and the full-strength wall and rim bursts a little later, so a screenshot taken
/// at a known moment catches all of them in flight.</summary>
internal sealed class EffectsSequence : Behaviour
{
    public const float GoalAt = 0f;
    public const float BurstsAt = 0.1f;
    public const float Cycle = 2.5f;

    public readonly List<ParticleSystem> bursts = new();
    public readonly List<(BonusText Label, Vector3 LocalPosition, TypeBonus Kind)> labels = new();
    public LightEffect? flash;
    public Color flashColor = Color.White;

    double cycleStart;
    bool goalShown;
    bool burstsFired;

    protected override void Start() => cycleStart = Clock.Time;

    protected override void Update()
    {
        double t = Clock.Time - cycleStart;
        if (!goalShown && t >= GoalAt)
        {
            goalShown = true;
            foreach (var (label, position, kind) in labels) label.Show(position, kind);
            EffectsScene.Flash(flash, flashColor);
        }
        if (!burstsFired && t >= BurstsAt)
        {
            burstsFired = true;
            for (int i = 0; i < bursts.Count; i++) EffectsScene.Fire(bursts[i]);
        }
        if (t >= Cycle)
        {
            cycleStart += Cycle;
            goalShown = burstsFired = false;
        }
    }
}
