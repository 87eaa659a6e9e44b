using Swish.Engine;

namespace Swish.Game;

/// <summary>The game's configuration assets and the settings holders that carry them, with this build's values.</summary>
public static class GameConfig
{
    public const string publisherName = "Example Studio";
    public const string packagePattern = "com.example.*";
    public const string privacyPolicyLink = "https://example.com/swish/privacy";
    public const string appMarketLink = "https://example.com/swish";
    public const string publisherSearchLink = "https://example.com/swish/more-games?publisher={0}";
    public const int coinForAds = 50;

    /// <summary>The settings holder with the account, the unlockables and the first-launch palette.</summary>
    public static Setting CreateSetting() => new()
    {
        ab = CreateAccountBase(),
        db = CreateDataBase(),
        startAccentColorList = CreateStartAccentColorList(),
    };

    /// <summary>The stats holder; <paramref name="isTestMode"/> comes from the desktop's --test-mode.</summary>
    public static Stats CreateStats(bool isTestMode) => new() { stats = CreateStatsBase(isTestMode) };

    public static StatsBase CreateStatsBase(bool isTestMode) => new() { isTestMode = isTestMode };

    // Bright, saturated colours that stand out on the dark navy field. No blues: the random colour of the
    // options screen avoids them too, so the two kinds of accent look alike.
    public static List<Color> CreateStartAccentColorList() =>
    [
        Color.FromHex("ff6b5b"), // coral
        Color.FromHex("ff9f1c"), // tangerine
        Color.FromHex("ffd23f"), // sunflower
        Color.FromHex("a8e10c"), // lime
        Color.FromHex("3ddc97"), // mint
        Color.FromHex("ff4fa3"), // hot pink
        Color.FromHex("c45bff"), // violet
    ];

    // Group 0; type 0 the ball's looks, type 1 its trails. The first of each is free, -1 asks for a video.
    public static DataBase CreateDataBase() => new()
    {
        coinForAds = coinForAds,
        lockIdList =
        [
            Lock("0_0_0", 0),
            Lock("0_0_1", 100),
            Lock("0_0_2", 200),
            Lock("0_0_3", 300),
            Lock("0_0_4", -1),
            Lock("0_1_0", 0),
            Lock("0_1_1", 150),
            Lock("0_1_2", -1),
        ],
    };

    public static AccountBase CreateAccountBase() => new()
    {
        accountName = AccountName.Kolbrin,
        urlAppMarket = appMarketLink,
        urlPublisherSearch = publisherSearchLink,
        accounts =
        [
            new() { code = AccountName.Kolbrin, value = [packagePattern, publisherName, "#examplestudio", "navy", privacyPolicyLink] },
        ],
    };

    /// <summary>The ad controller with this build's ad unit ids (the networks behind them are the host's).</summary>
    public static AdmobController CreateAdmobController() => new()
    {
        bannerId = "swish-banner",
        interId = "swish-interstitial",
        rewardId = "swish-rewarded",
        tolvoAdsId = "swish",
    };

    static LockElement Lock(string id, int cost) => new() { idLockItem = id, cost = cost };
}
