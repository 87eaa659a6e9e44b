using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Ads;

/// <summary>The real scene with scripted networks on a store that has no consent yet: what the networks are
/// asked for before and after the player agrees, and when the first interstitial may come.</summary>
public class AdsAfterConsentTests
{
    sealed class ConsentRun : IDisposable
    {
        public readonly ScriptedAdmob Admob = new();
        public readonly ScriptedTolvo Tolvo = new();
        public readonly MenuRun Menu;

        public ConsentRun(bool earlierRunMarkedTheLaunch)
        {
            Menu = new MenuRun(consented: false, prepare: host =>
            {
                if (earlierRunMarkedTheLaunch) host.Store.SetInt(PrefKeys.FirstLaunch, 1);
                AdNetworks.Install(host.World, new AdNetworks(Admob, Tolvo));
            });
        }

        public HeadlessHost Host => Menu.Host;
        public int Interstitials => Admob.Interstitials.Sum(i => i.Shows);

        public bool AskedAnything => Admob.Banners.Count > 0 || Admob.Interstitials.Count > 0 || Admob.Rewarded != null
            || Tolvo.InitListener != null || Tolvo.Loads.Count > 0 || Tolvo.BannerLoads > 0;

        public void Consent()
        {
            var consent = Host.World.FindFirst<PolicyAccept>()!;
            Menu.Touch(consent.toggleAccept!);
            Menu.Touch(consent.yesBtn!);
        }

        /// <summary>Opens the settings as a player does, and puts them away again.</summary>
        public void PressSettings()
        {
            Menu.Press(ButtonNames.Settings);
            Host.StepSeconds(1);
            Menu.Press(ButtonNames.SettingsClose);
            Assert.True(Host.StepUntil(() => !Menu.Settings.ActiveSelf, 2), "the settings should close");
        }

        public void Dispose() => Menu.Dispose();
    }

    [Theory]
    [InlineData(false)] // a fresh install
    [InlineData(true)] // its second start, the first having been left on the consent card
    public void Nothing_is_asked_of_a_network_before_the_consent_and_the_first_minute_of_ads_counts_from_it(bool earlierRun)
    {
        using var run = new ConsentRun(earlierRun);
        // A player who reads the card for longer than the first-launch minute.
        run.Host.StepSeconds(70);
        Assert.False(run.AskedAnything, "no ad may be asked for before the consent");
        Assert.False(run.Admob.Banners.Count > 0 || run.Tolvo.BannerVisible);

        run.Consent();
        run.Host.Step(2);
        Assert.Single(run.Admob.Banners);
        Assert.Single(run.Admob.Interstitials);
        Assert.NotNull(run.Admob.Rewarded);
        Assert.NotNull(run.Tolvo.InitListener);

        run.Menu.WaitForMenu();
        run.PressSettings();
        run.Host.StepSeconds(55);
        run.PressSettings();
        Assert.Equal(0, run.Interstitials);

        run.Host.StepSeconds(6);
        run.PressSettings();
        Assert.Equal(1, run.Interstitials);
    }

    [Fact]
    public void A_returning_player_is_asked_for_ads_at_once()
    {
        var admob = new ScriptedAdmob();
        using var menu = new MenuRun(prepare: host =>
        {
            host.Store.SetInt(PrefKeys.FirstLaunch, 1);
            AdNetworks.Install(host.World, new AdNetworks(admob, new ScriptedTolvo()));
        });
        menu.Host.Step(2);
        Assert.Single(admob.Banners);

        menu.WaitForMenu();
        menu.Press(ButtonNames.Settings);
        Assert.Equal(1, admob.Interstitials.Sum(i => i.Shows));
    }
}
