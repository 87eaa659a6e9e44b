namespace Swish.Engine.Tweening;

/// <summary>Which property of its target a tween drives. A new tween of a member of a target replaces the
/// running tweens of the same target whose members overlap it; a tween without a member replaces nothing.</summary>
[Flags]
public enum TweenMember
{
    None = 0,

    /// <summary>The horizontal position: world, local or anchored are one position of the element.</summary>
    PositionX = 1 << 0,

    PositionY = 1 << 1,
    PositionZ = 1 << 2,
    Position = PositionX | PositionY | PositionZ,
    Scale = 1 << 3,
    Rotation = 1 << 4,
    Size = 1 << 5,

    /// <summary>The red, green and blue of a colour; a colour tween drives its alpha too.</summary>
    Tint = 1 << 6,

    Alpha = 1 << 7,
    Color = Tint | Alpha,
    FillAmount = 1 << 8,
}
