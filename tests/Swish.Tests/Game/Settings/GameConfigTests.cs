/*
 * Checks that the game's built-in colours, lockable items, links and test mode keep the rules
 * other code relies on. The tests call the GameConfig factories directly; the copy test alone
 * needs a host, because it clones a game object. Ranges and patterns are checked instead of exact
 * entries, so the lists can change within those rules.
 */
using Swish.Engine;
using Swish.Engine.Device;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Settings;

public class GameConfigTests
{
    [Fact]
    public void The_start_palette_holds_bright_saturated_colours_and_no_blue()
    {
        var palette = GameConfig.CreateStartAccentColorList();

        Assert.InRange(palette.Count, 6, 8);
        Assert.Equal(palette.Count, palette.Distinct().Count());
        Assert.All(palette, colour =>
        {
            var (hue, saturation, value, alpha) = BrekLab.HSV(colour);
            // Hue runs from 0 to 1, with 0.5 at cyan and 0.75 at violet; both edges are allowed
            // and the space between is not.
            Assert.False(hue > 0.5f && hue < 0.75f, $"{colour} is blue");
            Assert.InRange(saturation, 0.6f, 1f);
            Assert.InRange(value, 0.85f, 1f);
            Assert.Equal(1f, alpha);
        });
    }

    [Fact]
    public void The_lockable_items_have_unique_three_number_ids_and_valid_costs()
    {
        var db = GameConfig.CreateDataBase();

        Assert.True(db.coinForAds > 0);
        Assert.NotEmpty(db.lockIdList);
        Assert.Equal(db.lockIdList.Count, db.lockIdList.Select(e => e.idLockItem).Distinct().Count());
        Assert.All(db.lockIdList, e =>
        {
            Assert.Matches("^[0-9]+_[0-9]+_[0-9]+$", e.idLockItem);
            // -1 is accepted as a cost alongside 0 and prices; anything lower fails.
            Assert.True(e.cost >= -1, $"{e.idLockItem} costs {e.cost}");
        });
        Assert.Contains(db.lockIdList, e => e.cost == 0);
    }

    [Fact]
    public void The_account_links_are_addresses_the_game_may_open()
    {
        var ab = GameConfig.CreateAccountBase();

        Assert.True(LinkPolicy.TryAccept(ab.GetPolicyLink(), out _));
        Assert.True(LinkPolicy.TryAccept(ab.GetPublisherSearchLink(), out var search));
        // AbsoluteUri keeps the escaped form, so the name has to be escaped the same way before
        // the search.
        Assert.Contains(Uri.EscapeDataString(GameConfig.publisherName), search.AbsoluteUri);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Test_mode_is_what_the_build_asks_for(bool isTestMode)
    {
        Assert.Equal(isTestMode, GameConfig.CreateStats(isTestMode).stats.isTestMode);
    }

    [Fact]
    public void Copies_of_a_settings_template_share_its_configuration()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("settings");
        var setting = template.AddComponent(GameConfig.CreateSetting());

        var copy = host.World.Instantiate(template).GetComponent<Setting>()!;

        // Same demands one shared object for these two; the palette below is compared by content,
        // which a copied list would pass too.
        Assert.Same(setting.db, copy.db);
        Assert.Same(setting.ab, copy.ab);
        Assert.Equal(setting.startAccentColorList, copy.startAccentColorList);
    }
}
