/*
 * Draws the icons and reads their pixels back, first with general rules for all kinds, then with
 * sample points that tell a few shapes apart. The last test looks at the built menu instead and
 * compares the sprite names on its buttons.
 */
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Scene;

public class GameIconsTests
{
    /// <summary>
    /// Taken from the enum, so a kind added later is tested without a change here.
    /// </summary>
    public static TheoryData<IconKind> Icons => new(Enum.GetValues<IconKind>());

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_is_a_white_anti_aliased_shape_inside_a_clear_margin(IconKind kind)
    {
        var icon = GameIcons.Icon(kind, 96);
        int opaque = 0, partial = 0, edge = 0;
        for (int y = 0; y < 96; y++)
            for (int x = 0; x < 96; x++)
            {
                byte a = icon.GetAlpha(x, y);
                if (a == 255) opaque++;
                else if (a > 0) partial++;
                // At 96 pixels the clear margin is columns and rows 0, 1, 94 and 95.
                if (a > 0 && (x < 2 || y < 2 || x > 93 || y > 93)) edge++;
                // Pixels begins with the row that GetAlpha calls y = 95, four bytes a pixel, hence
                // the flip. Clear pixels must hold 255 here as well.
                Assert.Equal(255, icon.Pixels[((95 - y) * 96 + x) * 4]);
            }

        // Between 368 and 4608 of the 9216 pixels: neither almost empty nor a filled block.
        Assert.InRange(opaque, 96 * 96 / 25, 96 * 96 / 2);
        Assert.True(partial > 40, $"{kind} has {partial} soft pixels");
        Assert.Equal(0, edge);
    }

    [Fact]
    public void Icons_have_their_shapes_where_expected()
    {
        var play = GameIcons.Icon(IconKind.Play, 100);
        Assert.Equal(255, play.GetAlpha(50, 50));
        Assert.Equal(0, play.GetAlpha(78, 85));

        var gear = GameIcons.Icon(IconKind.Gear, 100);
        // The gear has a hole in its middle and is solid 20 pixels away from it.
        Assert.Equal(0, gear.GetAlpha(50, 50));
        Assert.Equal(255, gear.GetAlpha(50, 70));

        var close = GameIcons.Icon(IconKind.Close, 100);
        Assert.Equal(255, close.GetAlpha(50, 50));
        Assert.Equal(close.GetAlpha(30, 70), close.GetAlpha(70, 30));
        Assert.Equal(0, close.GetAlpha(50, 80));
    }

    [Fact]
    public void Each_of_the_menus_small_buttons_has_an_icon_of_its_own_and_none_is_plays()
    {
        using var run = new MenuRun();
        // Single throws if a button is missing or appears twice.
        var names = new[] { ButtonNames.Settings, ButtonNames.Info, ButtonNames.More, ButtonNames.Policy }
            .Select(n => run.Host.World.FindAll<BrekButton>().Single(b => b.nameObject == n))
            .Select(b => b.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.Sprite!.Name)
            .ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.DoesNotContain(GameIcons.Icon(IconKind.Play, 8).Name, names);
    }
}
