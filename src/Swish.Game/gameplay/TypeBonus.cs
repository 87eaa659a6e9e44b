namespace Swish.Game;

/// <summary>The kinds of floating bonus label; the values are fixed.</summary>
public enum TypeBonus
{
    goal = 0,
    bounce = 1,
    perfect = 2,
    onethrow = 3,
}
