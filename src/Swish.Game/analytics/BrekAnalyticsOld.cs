using Swish.Engine;

namespace Swish.Game;

/// <summary>The older in-memory set of named properties that screens still add to. Only the properties
/// listed in <see cref="props"/> exist; others are ignored.</summary>
public sealed class BrekAnalyticsOld : Behaviour
{

    public List<Prop> props = new();

    /// <summary>The world's one instance, inactive ones included.</summary>
    public static BrekAnalyticsOld? Inst => SingleInstance.Of<BrekAnalyticsOld>();

    /// <summary>Adds to or sets a property; a property still at 0 first takes its saved value.</summary>
    public static void SetProp(string propName, float value, bool isAdd)
    {
        var prop = Find(propName);
        if (prop is null) return;
        if (prop.value == 0)
        {
            var saved = World.Current!.Preferences.GetFloat(SavedKey(propName), 0f);
            if (saved != 0) prop.value = saved;
        }
        prop.value = isAdd ? prop.value + value : value;
    }

    /// <summary>Saves one property and sends it as a "stats" event.</summary>
    public static void SendProp(string propName)
    {
        var prop = Find(propName);
        if (prop is null) return;
        World.Current!.Preferences.SetFloat(SavedKey(propName), prop.value);
        BrekAnalytics.SendCustomEvent("stats", propName, prop.value, false);
    }

    /// <summary>Sends nothing; kept because the lose screen still calls it.</summary>
    public static void SendAll() { }

    static Prop? Find(string propName)
    {
        var owner = Inst;
        if (owner is null) return null;
        foreach (var prop in owner.props)
            if (prop.propName == propName) return prop;
        return null;
    }

    static string SavedKey(string propName) => "p_" + propName;
}
