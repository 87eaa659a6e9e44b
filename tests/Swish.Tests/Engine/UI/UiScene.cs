using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

/// <summary>A headless host with a canvas and an event system, and helpers to place elements at
/// reference-space rectangles and to press, drag and release at points.</summary>
public sealed class UiScene : IDisposable
{
    public UiScene()
    {
        Host = new HeadlessHost();
        Canvas = MakeCanvas("Canvas", 0);
        EventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public EventSystem EventSystem { get; }
    public List<string> Journal { get; } = new();

    public Canvas MakeCanvas(string name, int sortOrder)
    {
        var canvas = RectTransform.Create(name).GameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element whose rectangle spans the given reference-space corners (anchored to the
    /// parent's lower-left corner).</summary>
    public RectTransform Element(string name, Vector2 min, Vector2 max, Transform? parent = null)
    {
        var rect = RectTransform.Create(name, parent ?? Canvas.Transform);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = max - min;
        var parentMin = rect.Parent is RectTransform p ? WorldMin(p) : Vector2.Zero;
        rect.AnchoredPosition = (min + max) / 2f - parentMin;
        return rect;
    }

    /// <summary>An image element that records its pointer events into <see cref="Journal"/>.</summary>
    public PointerRecorder Target(string name, Vector2 min, Vector2 max, Transform? parent = null)
    {
        var rect = Element(name, min, max, parent);
        rect.GameObject.AddComponent<Image>();
        return Recorder(rect.GameObject);
    }

    public PointerRecorder Recorder(GameObject on)
    {
        var recorder = on.AddComponent<PointerRecorder>();
        recorder.Journal = Journal;
        return recorder;
    }

    public void Click(Vector2 point)
    {
        Host.Press(point);
        Host.Step();
        Host.Release(point);
        Host.Step();
    }

    /// <summary>Presses at the first point, moves through the others a frame each, and releases at the last.</summary>
    public void Gesture(params Vector2[] points)
    {
        Host.Press(points[0]);
        Host.Step();
        for (int i = 1; i < points.Length; i++)
        {
            Host.MoveTo(points[i]);
            Host.Step();
        }
        Host.Release(points[^1]);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    static Vector2 WorldMin(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[0].X, corners[0].Y);
    }
}
