/*
 * Checks what a TimerBoard shows for a given remaining time: the rounded number, the width of the
 * bar and the scale of the board. Most tests write the timer's value directly and read the display
 * without stepping, so they depend on the display being refreshed by the write itself. The bar is
 * measured against the full time, which is the scene value until SetTimer replaces it. The board's
 * scale also depends on whether the countdown is running and on the scale it had before the write.
 */
using System.Numerics;
using Swish.Engine.Hosting;
using Swish.Game;
using static Swish.Game.BrekShareData;

using Swish.Tests.Support;

namespace Swish.Tests.Game.Timers;

public class TimerGameDisplayTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The step lets the timer start up before a test touches it. A test that must listen to the
    /// start builds its own board instead.
    /// </summary>
    TimerBoard StartedBoard(float sceneValue = 30f)
    {
        var board = new TimerBoard(sceneValue);
        host.Step();
        return board;
    }

    /// <summary>
    /// 12.5 and 2.5 fix the rounding of halves as away from zero: rounding to even would show 12
    /// and 2.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "13")]
    [InlineData(3.4f, "3")]
    [InlineData(2.5f, "3")]
    [InlineData(12.49f, "12")]
    [InlineData(0.4f, "0")]
    [InlineData(20f, "20")]
    public void The_number_is_the_nearest_whole_second_and_the_bar_the_share_of_the_full_time(float remaining, string shown)
    {
        var board = StartedBoard();
        // Makes 20 the full time, so a remaining 12.5 fills 0.625 of the bar.
        board.Timer.SetTimer(20f);

        board.Timer.timer.Value = remaining;

        Assert.Equal(shown, board.Number.Value);
        Assert.Equal(remaining / 20f * TimerBoard.BarWidth, board.Fill.Size.X, 3);
        Assert.Equal(TimerBoard.BarHeight, board.Fill.Size.Y, 3);
    }

    [Fact]
    public void Before_the_first_SetTimer_the_scene_value_shows_with_a_full_bar()
    {
        var board = StartedBoard(sceneValue: 30f);

        Assert.Equal("30", board.Number.Value);
        Assert.Equal(TimerBoard.BarWidth, board.Fill.Size.X, 3);
    }

    [Fact]
    public void A_scene_value_of_zero_is_announced_when_the_timer_starts()
    {
        var board = new TimerBoard(sceneValue: 0f);
        var offs = new List<MsgBase>();
        // The subscription has to precede the step, because the message is sent during that first
        // frame.
        board.Timer.Subscribe(MSG_TIMER_OFF, m => offs.Add(m.Kept()));

        host.Step();

        Assert.False((bool)Assert.Single(offs).data!);
    }

    /// <summary>
    /// Above the warning time the scale moves half way to 1, so 1.2 becomes 1.1. At 4 and below it
    /// becomes 0.7 of the pulse plus 0.3 of the old scale, where the pulse is 1 + 0.3 * sin(10 *
    /// remaining) in radians. For 1.2 at 3 seconds that is 0.7 * 0.704 + 0.36, about 0.853.
    /// </summary>
    public static TheoryData<string, float, float, float> BoardCases => new()
    {
        { "plenty of time: half way back to normal", 1.2f, 10f, 1.1f },
        { "shrunk board, plenty of time", 0.8f, 4.5f, 0.9f },
        { "short of time: pulse", 1.2f, 3f, 0.7f * (1f + 0.3f * MathF.Sin(30f)) + 0.3f * 1.2f },
        { "at the warning time: pulse", 1.2f, 4f, 0.7f * (1f + 0.3f * MathF.Sin(40f)) + 0.3f * 1.2f },
        { "short of time at rest: the pulse starts", 1f, 3f, 0.7f * (1f + 0.3f * MathF.Sin(30f)) + 0.3f * 1f },
        { "short of time within 0.01 of rest: the pulse starts", 1.008f, 3f, 0.7f * (1f + 0.3f * MathF.Sin(30f)) + 0.3f * 1.008f },
    };

    [Theory]
    [MemberData(nameof(BoardCases))]
    public void The_board_settles_while_time_is_plentiful_and_pulses_when_short(
        string _, float scaleBefore, float remaining, float scaleAfter)
    {
        var board = StartedBoard();
        board.Timer.SetTimer(20f);
        board.Timer.StartTimer();
        // Set after the start and just before the write, so exactly one blend separates it from
        // the result; a second one would turn 1.1 into 1.05.
        board.Board.LocalScale = new Vector3(scaleBefore);

        board.Timer.timer.Value = remaining;

        var scale = board.Board.LocalScale;
        Assert.Equal(scaleAfter, scale.X, 4);
        Assert.Equal(scale.X, scale.Y);
        Assert.Equal(scale.X, scale.Z);
    }

    [Fact]
    public void A_short_time_that_is_set_but_not_running_stands_at_normal_size()
    {
        var board = StartedBoard();
        board.Board.LocalScale = new Vector3(1.2f);
        // Without a running countdown the scale goes to 1 in one go, not half way to 1.1, and 3
        // seconds starts no pulse.
        board.Timer.SetTimer(3f);
        Assert.Equal(Vector3.One, board.Board.LocalScale);
    }

    [Fact]
    public void A_running_countdown_settles_the_board_then_pulses_it_in_its_last_seconds()
    {
        var board = StartedBoard();
        board.Timer.SetTimer(6f);
        board.Timer.StartTimer();

        // 4.5 is still above the warning time of 4, so the board must be at rest here.
        Assert.True(host.StepUntil(() => board.Remaining < 4.5f, 3));
        Assert.Equal(1f, board.Board.LocalScale.X, 4);
        var seen = new List<float>();
        // Ends only because the countdown is running; from 4 down to 1 the sine passes through
        // more than four full waves, enough to reach both extremes.
        while (board.Remaining > 1f)
        {
            host.Step();
            seen.Add(board.Board.LocalScale.X);
        }

        Assert.True(seen.Max() > 1.2f && seen.Min() < 0.8f, $"the board should pulse, scales {seen.Min()}..{seen.Max()}");
    }
}
