using System.Numerics;
using Swish.Engine;
using Swish.Game;

namespace Swish.TestSupport;

/// <summary>What a game did, frame by frame, to tell a replay from its original: a hash of the ball's place and
/// the score after every frame, the score's steps and the ring's place at each new level. It only reads the scene.</summary>
public sealed class GameTrace : ILoopSystem
{
    ulong hash = 14695981039346656037UL;
    int lastScore = -1;
    Vector3 lastRing = new(float.NaN);

    /// <summary>The running hash after each frame, the first frame first.</summary>
    public List<ulong> Frames { get; } = new();
    public List<int> Scores { get; } = new();
    public List<Vector3> Levels { get; } = new();

    public static GameTrace Follow(World world)
    {
        var trace = new GameTrace();
        world.AddSystem(LoopPhase.EndOfFrame, trace);
        return trace;
    }

    public void Run()
    {
        var game = GameMode.Inst;
        var ball = game?.ball?.Transform.Position ?? default;
        int score = game?.score.Value ?? 0;
        Mix(BitConverter.SingleToInt32Bits(ball.X));
        Mix(BitConverter.SingleToInt32Bits(ball.Y));
        Mix(score);
        var ringAt = game?.ring?.Transform.Position ?? default;
        Mix(BitConverter.SingleToInt32Bits(ringAt.X));
        Mix(BitConverter.SingleToInt32Bits(ringAt.Y));
        Frames.Add(hash);
        if (score != lastScore) Scores.Add(lastScore = score);
        if (game?.ring?.Transform.Position is { } ring && ring != lastRing) Levels.Add(lastRing = ring);
    }

    void Mix(int value)
    {
        for (int i = 0; i < 4; i++) hash = (hash ^ (byte)(value >> (8 * i))) * 1099511628211UL;
    }

    /// <summary>The first of the first <paramref name="frames"/> frames (counted from 1) where the other trace
    /// differs (the ball, the ring or the score), or null when the two agree all the way.</summary>
    public long? FirstDifference(GameTrace other, long frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (i >= Frames.Count || i >= other.Frames.Count || Frames[i] != other.Frames[i]) return i + 1;
        }
        return null;
    }
}
