namespace Swish.Engine;

/// <summary>A time scale saved by the clock, with the count of the settings it was saved after.</summary>
public readonly record struct SavedTimeScale(float Scale, long Sets);
