namespace Swish.Engine.UI;

/// <summary>One graphic to draw this frame, in draw order, with its final colour (its own colour, the
/// selectable tint and the canvas groups' alpha; the scene light is the renderer's to add on lit canvases).</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, Color Color);
