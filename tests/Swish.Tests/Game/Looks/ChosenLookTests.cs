/*
 * Checks how ChosenLook reads a stored choice and how it refuses a bad one. Both tests go through
 * ChosenLook.Of on a fresh host and compare the value with the store.
 */
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Looks;

public class ChosenLookTests
{
    [Theory]
    [InlineData("2", 2)]
    [InlineData("-3", 0)]
    [InlineData("99", 0)]
    [InlineData("text", 0)]
    [InlineData("locked", 0)]
    public void A_stored_look_that_names_no_open_item_reads_as_the_free_one(string stored, int expected)
    {
        using var host = new HeadlessHost();
        var setting = new Swish.Engine.GameObject("Setting").AddComponent(GameConfig.CreateSetting());
        setting.Init();
        // Entry "0_0_2" is the lock state of look 2: 1 keeps it locked, 0 opens it. The "locked"
        // and "2" cases store the same choice and differ only here, giving 0 and 2.
        host.Store.SetInt("0_0_2", stored == "locked" ? 1 : 0);
        if (stored == "locked") host.Store.SetInt(PrefKeys.BallLook, 2);
        else if (int.TryParse(stored, out int id)) host.Store.SetInt(PrefKeys.BallLook, id);
        else host.Store.SetString(PrefKeys.BallLook, stored);

        Assert.Equal(expected, ChosenLook.Of(host.World).look.Value);
    }

    [Fact]
    public void A_choice_of_an_item_that_does_not_exist_is_refused()
    {
        using var host = new HeadlessHost();
        var chosen = ChosenLook.Of(host.World);
        chosen.Choose(BallLooks.TrailType, 2);
        // Both 3 and -1 must leave the earlier valid choice of 2 in memory and in the store.
        chosen.Choose(BallLooks.TrailType, 3);
        chosen.Choose(BallLooks.TrailType, -1);

        Assert.Equal(2, chosen.trail.Value);
        Assert.Equal(2, host.Store.GetInt(PrefKeys.BallTrail, 0));
    }
}
