using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>A piece of one laid-out line in one style. <see cref="Position"/> is the top-left corner of the
/// run's line box in the element's local space (y up: the box reaches down by the layout's line height).</summary>
public readonly record struct TextRun(string Text, bool Bold, Vector2 Position, float Width, int Line);
