namespace Swish.Engine;

/// <summary>Marks shared, immutable-in-play data (sprites, clips, fonts, configuration): copies of a
/// template refer to the same asset instead of copying it.</summary>
public interface IAsset
{
}
