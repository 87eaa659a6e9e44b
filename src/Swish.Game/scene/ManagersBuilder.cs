using Swish.Engine;

namespace Swish.Game;

/// <summary>The scene's managers, each on a root object of its own (several keep their object across scene
/// loads): settings and stats, the persistent timers, the sound volume, the game speed, the text size, the high contrast, the connectivity check, the analytics and the advertising.</summary>
public static class ManagersBuilder
{
    /// <summary>The old analytics properties the game adds to; others would be ignored.</summary>
    public static readonly string[] AnalyticsProperties =
        ["launch", "game_for_score", "game_for_endless", "goal", "score", "wrong_touch", "record", "continue_ads"];

    public static void Build(GameSceneOptions options)
    {
        Root("Setting").AddComponent(GameConfig.CreateSetting());
        Root("Stats").AddComponent(GameConfig.CreateStats(options.IsTestMode));
        Root("Timers").AddComponent<BrekTimer>();
        Root("Sound volume").AddComponent<SoundVolume>();
        Root("Game speed").AddComponent<GameSpeed>();
        Root("Text size").AddComponent<TextSize>();
        Root("High contrast").AddComponent<HighContrast>();
        Root("Internet").AddComponent<BrekInternet>();
        Root("Analytics store").AddComponent<BrekAnalyticsBase>();
        var props = new List<Prop>();
        foreach (var name in AnalyticsProperties) props.Add(new Prop { propName = name });
        Root("Analytics properties").AddComponent(new BrekAnalyticsOld { props = props });
        Root("Analytics").AddComponent<BrekAnalytics>();
        Root("Ads").AddComponent(GameConfig.CreateAdmobController());
    }

    static GameObject Root(string name) => new(name);
}
