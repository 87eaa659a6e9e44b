using System.Numerics;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.Tests.Game.Timers;

/// <summary>A countdown board laid out as the play screen has it: the board, a bar 400 by 40 whose fill is
/// anchored to its left edge and stretched to its height, and the number. Starts with the first frame.</summary>
public sealed class TimerBoard
{
    public const float BarWidth = 400f;
    public const float BarHeight = 40f;

    public TimerBoard(float sceneValue = 30f)
    {
        var root = RectTransform.Create("timer");
        Board = RectTransform.Create("tablo", root);
        var bar = RectTransform.Create("bar", Board);
        bar.SizeDelta = new Vector2(BarWidth, BarHeight);
        Fill = RectTransform.Create("fill", bar);
        Fill.AnchorMin = Vector2.Zero;
        Fill.AnchorMax = new Vector2(0f, 1f);
        Fill.Pivot = new Vector2(0f, 0.5f);
        Fill.SizeDelta = new Vector2(BarWidth, 0f);
        Number = RectTransform.Create("number", Board).GameObject.AddComponent<Text>();

        Timer = root.GameObject.AddComponent<TimerGame>();
        Timer.timer.Value = sceneValue;
        Timer.timerTabloTrans = Board;
        Timer.fillRect = Fill;
        Timer.textTimer = Number;
    }

    public TimerGame Timer { get; }
    public RectTransform Board { get; }
    public RectTransform Fill { get; }
    public Text Number { get; }

    public float Remaining => Timer.timer.Value;
    public bool IsCounting => Timer.IsRoutineRunning("CrtTimer");
}
