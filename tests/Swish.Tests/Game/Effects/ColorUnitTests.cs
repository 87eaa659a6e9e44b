/*
 * Tests ColorUnit, which paints the Image or Text on its object with the accent colour held by
 * Setting. The constructor creates the setting with coral before any element exists, so an element
 * has a colour to take as soon as it is added. Tests then switch to mint and compare colours at
 * once, with no frame stepped.
 */
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.Tests.Game.Effects;

public class ColorUnitTests : IDisposable
{
    static readonly Color coral = Color.FromHex("ff6b5b");
    static readonly Color mint = Color.FromHex("3ddc97");

    readonly HeadlessHost host = new();
    readonly Setting setting;

    public ColorUnitTests()
    {
        setting = new GameObject("settings").AddComponent(new Setting());
        setting.accentColor.Value = coral;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The graphic is added before ColorUnit, so it is already there when the unit first applies
    /// the colour.
    /// </summary>
    static T Element<T>(string name) where T : Graphic, new()
    {
        var graphic = RectTransform.Create(name).GameObject.AddComponent<T>();
        graphic.GameObject.AddComponent<ColorUnit>();
        return graphic;
    }

    [Fact]
    public void An_image_takes_the_accent_colour_at_once_and_every_later_one()
    {
        var image = Element<Image>("ring");
        Assert.Equal(coral, image.Color);

        setting.accentColor.Value = mint;

        Assert.Equal(mint, image.Color);
    }

    [Fact]
    public void A_text_takes_it_when_its_object_has_no_image()
    {
        var text = Element<Text>("score");

        setting.accentColor.Value = mint;

        Assert.Equal(mint, text.Color);
    }

    [Fact]
    public void While_disabled_it_stops_following_and_catches_up_when_enabled_again()
    {
        var image = Element<Image>("ring");
        image.GameObject.SetActive(false);

        // This change happens while the element is off and leaves it coral. Enabling must read the
        // current value, as no further change comes to announce mint.
        setting.accentColor.Value = mint;
        Assert.Equal(coral, image.Color);

        image.GameObject.SetActive(true);
        Assert.Equal(mint, image.Color);
    }

    [Fact]
    public void An_object_with_neither_image_nor_text_is_left_alone()
    {
        var plain = new GameObject("plain");
        plain.AddComponent<ColorUnit>();

        setting.accentColor.Value = mint;

        // The world counts exceptions, so one raised while handling the colour change would show
        // up here.
        Assert.Equal(0, host.World.ExceptionCount);
    }
}
