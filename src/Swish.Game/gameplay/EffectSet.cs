using Swish.Engine;

namespace Swish.Game;

/// <summary>The feedback of one kind of hit: flash colour, intensity and time, and vibration length.</summary>
public record struct EffectSet(Color color, float intensity, float timeEffect, long timeVibration);
