using System.Globalization;
using Swish.Engine;
using Swish.Engine.Analytics;

namespace Swish.Game;

/// <summary>Reports launches and the settings-and-counters batch to the analytics service, and feeds the
/// advertising, continue and offline counters from the bus.</summary>
public sealed class BrekAnalytics : Behaviour
{
    bool subscribed;

    /// <summary>The world's one active instance.</summary>
    public static BrekAnalytics? Inst => SingleInstance.Of<BrekAnalytics>(InstanceSearch.Active);

    /// <summary>Sends the launch event, then starts counting from the bus.</summary>
    public void Init()
    {
        SendStartAnalytics();
        // Init runs at every start of the start screen; a second set of handlers would count every message twice.
        if (subscribed) return;
        subscribed = true;
        CountOnBus(BrekShareData.MSG_INTERSTITIAL_TRY, "ads_interstitial_try", 88);
        CountOnBus(BrekShareData.MSG_INTERSTITIAL_ADMOB, "ads_interstitial_admob", 88);
        CountOnBus(BrekShareData.MSG_INTERSTITIAL_TOLVO, "ads_interstitial_tolvo", 88);
        CountOnBus(BrekShareData.MSG_BANNER_TRY, "ads_banner_try", 88);
        CountOnBus(BrekShareData.MSG_BANNER_ADMOB, "ads_banner_admob", 88);
        CountOnBus(BrekShareData.MSG_BANNER_TOLVO, "ads_banner_tolvo", 88);
        CountOnBus(BrekShareData.MSG_ADS_REWARD_TRY, "ads_reward_try", 88);
        CountOnBus(BrekShareData.MSG_ADS_REWARD_ADMOB, "ads_reward_admob", 88);
        CountOnBus(BrekShareData.MSG_ADS_REWARD_TOLVO, "ads_reward_tolvo", 88);
        CountOnBus(BrekShareData.MSG_SHOW_ADS_CONTINUE, "reward_continue_play", 8);
        this.Subscribe(BrekShareData.MSG_OFFLINE_SECOND, KeepLongestOffline);
    }

    void CountOnBus(int idMsg, string idName, int type) => this.Subscribe(idMsg, _ => AnalyticWrapper.AddValue(idName, type, 1));

    static void KeepLongestOffline(MsgBase msg)
    {
        if (msg.data is not float seconds) return;
        var set = BrekAnalyticsBase.Inst?.SetValueBiggest("max_offline_time", seconds);
        if (set != null) set.type = 3;
    }

    /// <summary>Sends the event <paramref name="title"/> with the one parameter <paramref name="nameValue"/>;
    /// a once-only event is sent at most once per device.</summary>
    public static void SendCustomEvent(string title, string nameValue, object? data, bool isOnce)
    {
        var world = World.Current;
        if (world is null) return;
        var markerKey = title + nameValue;
        if (isOnce && world.Preferences.HasKey(markerKey)) return;
        AnalyticsService.Of(world).SendCustomEvent(title, new Dictionary<string, object?> { [nameValue] = data });
        BrekExt.Log(Inst, title + " ==> " + nameValue + " ==> " + Convert.ToString(data, CultureInfo.InvariantCulture), "ffff00");
        if (isOnce) world.Preferences.SetInt(markerKey, 1);
    }

    /// <summary>The launch event: the launch count as a double.</summary>
    public static void SendStartAnalytics() =>
        SendCustomEvent("main", "launch", AnalyticWrapper.GetValue("count_launch_app"), false);

    /// <summary>The fifteen settings and counters, in the first five launches and every tenth up to the hundredth.</summary>
    public static void SendLevelAnalytics()
    {
        var world = World.Current;
        if (world is null) return;
        // The count is this run's only once the store has loaded its record and counted the launch, which the
        // start screen asks for when it starts; the game controller may start first.
        BrekAnalyticsBase.Inst?.Init();
        var launch = (int)(BrekAnalyticsBase.Inst?.GetValue("count_launch_app") ?? 0);
        if (!IsReportedLaunch(launch)) return;

        var title = "Launch=" + launch.ToString(CultureInfo.InvariantCulture);
        BrekExt.Log(Inst, "Анатлитика <b>" + title + "</b> отправленна", "ffffcc");
        var prefs = world.Preferences;
        SendCustomEvent(title, "sound", BrekPreferences.soundEnabled.Value, false);
        SendCustomEvent(title, "vibro", BrekPreferences.vibrationEnabled.Value, false);
        SendCustomEvent(title, "control", BrekPreferences.modeControl.Value, false);
        SendCustomEvent(title, "endless", BrekPreferences.endlessModeEnabled.Value, false);
        SendCustomEvent(title, "best_score", prefs.GetInt(PrefKeys.BestScore, 0), false);
        SendCustomEvent(title, "reward_continue_play", AnalyticWrapper.GetValue("reward_continue_play"), false);
        SendCustomEvent(title, "start_accent_color", prefs.GetInt(PrefKeys.StartAccentColor, -1), false);
        SendCustomEvent(title, "percent_control_mode_1", PercentControlMode1(), false);
        SendCustomEvent(title, "max_offline_sec", Round(AnalyticWrapper.GetValue("max_offline_time"), 1), false);
        SendCustomEvent(title, "percent_interstitial_admob", Percent("ads_interstitial_admob", "ads_interstitial_try"), false);
        SendCustomEvent(title, "percent_interstitial_tolvo", Percent("ads_interstitial_tolvo", "ads_interstitial_try"), false);
        SendCustomEvent(title, "percent_ads_reward_admob", Percent("ads_reward_admob", "ads_reward_try"), false);
        SendCustomEvent(title, "percent_ads_reward_tolvo", Percent("ads_reward_tolvo", "ads_reward_try"), false);
        SendCustomEvent(title, "percent_banner_admob", Percent("ads_banner_admob", "ads_banner_try"), false);
        SendCustomEvent(title, "percent_banner_tolvo", Percent("ads_banner_tolvo", "ads_banner_try"), false);
    }

    static bool IsReportedLaunch(int launch) => launch <= 5 || (launch >= 6 && launch <= 100 && launch % 10 == 0);

    // Missing counters read as a small negative number and enter the sums as they are;
    // a division by zero sends infinity or not-a-number.
    static double PercentControlMode1()
    {
        var c0 = AnalyticWrapper.GetValue("control_0");
        var c1 = AnalyticWrapper.GetValue("control_1");
        return Round(c1 * 100 / (c0 + c1), 4);
    }

    static double Percent(string part, string whole) =>
        Round(AnalyticWrapper.GetValue(part) * 100 / AnalyticWrapper.GetValue(whole), 4);

    static double Round(double value, int digits) => Math.Round(value, digits, MidpointRounding.ToEven);
}
