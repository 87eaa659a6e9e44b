using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>How the countdown board tells the player where the time stands: in the last seconds of a running
/// countdown the number and the bar turn to the warning colour and a tick sounds each second (a short level's
/// time waits calmly for its first throw); at zero it says the time is up, with a hint that a goal before the
/// ball lands still counts; on an untimed level it says so and when the timer will start.</summary>
public sealed class TimerBoardLook : Behaviour
{
    public const string TickClip = "tick";

    public TimerGame? timerGame;
    public Text? number;
    public GameObject? bar;
    public GameObject? warningFill;
    public Text? caption;
    public Text? hint;
    public Color numberColor = Color.White;
    public Color warningColor = Color.White;

    BoardState shown = (BoardState)(-1);
    int lastWholeSecond = int.MaxValue;
    bool wasRu;

    /// <summary>What the board is showing now.</summary>
    public BoardState State => shown;

    protected override void LateUpdate()
    {
        if (timerGame == null) return;
        float v = timerGame.timer.Value;
        var state = StateOf(v);
        bool isRu = BrekLab.IsRu();
        if (state != shown || isRu != wasRu) Show(state, isRu);
        Tick(v, state);
    }

    protected override void OnDisable()
    {
        shown = (BoardState)(-1);
        hint?.GameObject.SetActive(false);
    }

    BoardState StateOf(float v)
    {
        if (timerGame!.IsUntimed) return BoardState.Untimed;
        if (v <= 0f) return BoardState.TimeUp;
        return v <= timerGame.timeWarning && timerGame.IsCounting ? BoardState.Warning : BoardState.Counting;
    }

    void Show(BoardState state, bool isRu)
    {
        shown = state;
        wasRu = isRu;
        bool counting = state is BoardState.Counting or BoardState.Warning;
        number?.GameObject.SetActive(counting);
        bar?.SetActive(counting);
        warningFill?.SetActive(state == BoardState.Warning);
        if (number != null) number.Color = state == BoardState.Warning ? warningColor : numberColor;
        if (caption != null)
        {
            caption.GameObject.SetActive(!counting);
            caption.Color = state == BoardState.TimeUp ? warningColor : numberColor;
            caption.Value = CaptionOf(state, isRu);
        }
        if (hint != null)
        {
            hint.GameObject.SetActive(!counting);
            hint.Value = HintOf(state, isRu);
        }
    }

    // One tick as each whole second of the warning begins, and one as the time runs out.
    void Tick(float v, BoardState state)
    {
        int whole = (int)MathF.Ceiling(MathF.Max(v, 0f));
        bool fell = whole < lastWholeSecond && lastWholeSecond != int.MaxValue;
        lastWholeSecond = whole;
        if (fell && state is BoardState.Warning or BoardState.TimeUp) BrekSound.Play(TickClip, false, true, true);
    }

    static string CaptionOf(BoardState state, bool isRu) => state switch
    {
        BoardState.Untimed => isRu ? "Не торопитесь" : "Take your time",
        BoardState.TimeUp => isRu ? "Время вышло!" : "Time's up!",
        _ => "",
    };

    static string HintOf(BoardState state, bool isRu) => state switch
    {
        BoardState.Untimed => isRu ? "Таймер включится со следующего уровня" : "The timer starts from the next level",
        BoardState.TimeUp => isRu ? "Гол до касания пола ещё засчитается" : "A goal before the ball lands still counts",
        _ => "",
    };
}
