using Swish.Engine;

namespace Swish.Game;

/// <summary>The ball's looks and trails the player can choose, in the order of their items (group 0; type 0
/// the looks, type 1 the trails), with the names the looks panel shows.</summary>
public static class BallLooks
{
    public const int LookType = 0;
    public const int TrailType = 1;

    public static readonly (string English, string Russian, Color Color)[] Looks =
    [
        ("Pearl", "Жемчуг", Theme.Ball),
        ("Ember", "Уголёк", Color.FromHex("ff8a4c")),
        ("Mint", "Мята", Color.FromHex("7ef0c0")),
        ("Violet", "Фиалка", Color.FromHex("c9a2ff")),
        ("Gold", "Золото", Color.FromHex("ffd75e")),
    ];

    public static readonly (string English, string Russian, Color Color)[] Trails =
    [
        ("Mist", "Дымка", Theme.BallTrail),
        ("Flame", "Пламя", Color.FromHex("ff9f1c").WithAlpha(0.35f)),
        ("Aurora", "Сияние", Color.FromHex("5dfcff").WithAlpha(0.35f)),
    ];

    public static int Count(int type) => type == LookType ? Looks.Length : Trails.Length;
}
