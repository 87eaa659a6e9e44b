namespace Swish.Desktop.Ads;

/// <summary>One of the game's own advertisements: a headline and a line below it, in English and Russian.</summary>
internal sealed record HouseAd(string Headline, string HeadlineRu, string Line, string LineRu)
{
    public static readonly HouseAd[] All =
    [
        new("Beat your best score!", "Побей свой рекорд!", "One more throw. One more goal.", "Ещё бросок. Ещё гол."),
        new("Endless mode", "Бесконечный режим", "No clock, just you and the ring", "Без таймера: только ты и кольцо"),
        new("New ball looks", "Новые мячи", "Earn coins and pick your style", "Копи монеты и выбирай свой стиль"),
    ];

    public static HouseAd Pick(int n) => All[(int)((uint)n % (uint)All.Length)];
}
