using System.Numerics;

namespace Swish.Engine.Input;

public enum PointerEventKind { Down, Move, Up, Cancel }

/// <summary>One raw pointer event at a play-field point (reference units, origin bottom-left, y up).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, int PointerId, Vector2 Position);
