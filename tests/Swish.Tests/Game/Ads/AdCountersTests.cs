using Swish.Desktop.Ads;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Ads;

/// <summary>The advertising counters of the analytics record after launches of the real game with the desktop's
/// simulated networks: from the menu, an interstitial at the screen change and a coin offer's video.</summary>
public class AdCountersTests
{
    static readonly string[] attempts = ["ads_banner_try", "ads_interstitial_try", "ads_reward_try"];
    static readonly string[] shows =
        ["ads_banner_admob", "ads_banner_tolvo", "ads_interstitial_admob", "ads_interstitial_tolvo", "ads_reward_admob", "ads_reward_tolvo"];

    /// <summary>One launch: the menu, the coin offer's video to its end, then, once the pause after a video is over,
    /// a game (the interstitial comes with it).</summary>
    static Dictionary<string, double> Launch(string folder, AdSimulationSettings ads)
    {
        using var game = new GameFixture(testMode: false, ads: ads, dataFolder: folder);
        game.Host.KeepDataFolder = true;
        Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Play) != null, 6));
        game.Host.StepSeconds(1);
        StartScreen.Inst!.btnShowAds();
        game.Host.World.FindFirst<BrekAdsPopup>(includeInactive: true)!.BtnYes();
        game.Host.StepSeconds(AdOverlay.VideoLength + AdmobController.Inst!.timeoutAds + 1);
        Assert.True(game.Player.PressPlay());
        game.Host.StepSeconds(1);
        var counters = new Dictionary<string, double>();
        foreach (var name in attempts.Concat(shows)) counters[name] = AnalyticWrapper.GetValue(name);
        game.Host.Quit();
        return counters;
    }

    static bool Counted(double value) => value >= 1;

    [Fact]
    public void A_launch_on_each_network_moves_all_nine_counters()
    {
        var folder = Directory.CreateTempSubdirectory("swish-ads-").FullName;
        try
        {
            Launch(folder, new AdSimulationSettings { Latency = 0.2 });
            // With no primary fill the second network has to serve all three kinds. Every attempt
            // counter then stands at 2 or more, at least one from each launch.
            var counters = Launch(folder, new AdSimulationSettings { PrimaryFill = 0, Latency = 0.2 });

            Assert.All(attempts, name => Assert.True(counters[name] >= 2, $"{name} = {counters[name]}"));
            Assert.All(shows, name => Assert.True(Counted(counters[name]), $"{name} = {counters[name]}"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void With_the_networks_off_only_the_attempts_count()
    {
        var folder = Directory.CreateTempSubdirectory("swish-ads-").FullName;
        try
        {
            // Attempts are counted even when no network can answer, so only the show counters stay
            // below 1.
            var counters = Launch(folder, AdSimulationSettings.Off);

            Assert.All(attempts, name => Assert.True(Counted(counters[name]), $"{name} = {counters[name]}"));
            Assert.All(shows, name => Assert.False(Counted(counters[name]), $"{name} = {counters[name]}"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
