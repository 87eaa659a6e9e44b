using System.Numerics;

namespace Swish.Engine.Hosting;

/// <summary>A host that a player or a bot drives frame by frame: touches at play-field points, then whole
/// frames stepped on a fixed frame time. The headless host is one; the desktop's window benchmark is another.</summary>
public interface IPlayHost
{
    World World { get; }

    /// <summary>Real seconds each stepped frame takes.</summary>
    float FrameTime { get; }

    void Step(int frames = 1);

    /// <summary>Puts the pointer down at a play-field point; it reaches the event system in the next frame.</summary>
    void Press(Vector2 point);

    void MoveTo(Vector2 point);

    void Release(Vector2 point);
}
