namespace Swish.Engine.Input;

/// <summary>Receives the frame's raw pointer events at the start of the frame (the UI event system).</summary>
public interface IPointerEventSink
{
    void Handle(in PointerEvent pointerEvent);
}
