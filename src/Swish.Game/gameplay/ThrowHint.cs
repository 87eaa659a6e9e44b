namespace Swish.Game;

/// <summary>The first-launch hint in plain words: what to do with the ball in each control mode.</summary>
public static class ThrowHint
{
    public const string SlingEnglish = "Pull the ball back, away from the ring, and let go";
    public const string SlingRussian = "Оттяните мяч назад, от кольца, и отпустите";
    public const string SwipeEnglish = "Swipe the ball up towards the ring";
    public const string SwipeRussian = "Смахните мяч вверх к кольцу";

    public static string For(int modeControl, bool isRu) => modeControl == 0
        ? (isRu ? SwipeRussian : SwipeEnglish)
        : (isRu ? SlingRussian : SlingEnglish);
}
