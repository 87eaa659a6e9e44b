namespace Swish.Game;

/// <summary>The first-launch hint in plain words: what to do with the ball in each control mode.</summary>
public static class ThrowHint
{
    public const string SlingEnglish = "Pull the ball back, away from the ring, and let go";
    public const string SlingRussian = "Оттяните мяч назад, от кольца, и отпустите";
    public const string SwipeEnglish = "Swipe the ball up towards the ring";
    public const string SwipeRussian = "Смахните мяч вверх к кольцу";

    public const string TapSlingEnglish = "Tap the ball, move back, away from the ring, and tap again";
    public const string TapSlingRussian = "Коснитесь мяча, отведите назад, от кольца, и коснитесь снова";
    public const string TapSwipeEnglish = "Tap the ball, then tap again while moving up towards the ring";
    public const string TapSwipeRussian = "Коснитесь мяча, затем коснитесь снова, ведя вверх к кольцу";

    /// <summary>With tap to aim nothing is held, so the hint says tap where it would say let go.</summary>
    public static string For(int modeControl, bool isRu, bool tapToAim = false) => (modeControl, tapToAim) switch
    {
        (0, false) => isRu ? SwipeRussian : SwipeEnglish,
        (0, true) => isRu ? TapSwipeRussian : TapSwipeEnglish,
        (_, false) => isRu ? SlingRussian : SlingEnglish,
        _ => isRu ? TapSlingRussian : TapSlingEnglish,
    };
}
