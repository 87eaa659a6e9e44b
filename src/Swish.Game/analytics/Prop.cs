namespace Swish.Game;

/// <summary>One named property of <see cref="BrekAnalyticsOld"/>.</summary>
public sealed class Prop
{
    public string propName = "";
    public float value;
}
