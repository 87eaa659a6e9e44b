using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.TestSupport;

/// <summary>The ways the bot can play besides holding the pointer: tap to aim, the keys alone, a pad's stick.
/// Chosen before the game starts, since a game reads tap to aim when it begins.</summary>
public static class Hands
{
    public const string Names = "pointer, tap, keys or stick";

    /// <summary>Sets the bot to play with that hand; false for a name that is none.</summary>
    public static bool Use(string name, IPlayHost host, ShotBot bot)
    {
        var keys = new KeyHand(host, bot);
        switch (name)
        {
            case "pointer":
                return true;
            case "tap":
                AccessOptions.Of(host.World).tapToAim.Value = true;
                bot.TapToAim = true;
                return true;
            case "keys":
                bot.Hand = () => keys.SteerByKeys(keys.PlanPull()) && keys.ThrowNow();
                return true;
            case "stick":
                bot.Hand = () =>
                {
                    keys.HoldStick(keys.PlanPull());
                    return keys.ThrowNow();
                };
                return true;
            default:
                return false;
        }
    }
}
