/*
 * Tests how BrekButton.GetButton finds a button by name and what it leaves in the static
 * listObject cache. Each test builds buttons in its own ButtonScene and compares results by
 * reference, because several buttons may share a name. The checks on listObject count on the cache
 * being empty when a test begins.
 */
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Buttons;

public class BrekButtonLookupTests : IDisposable
{
    readonly ButtonScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void An_inactive_button_is_found_once_and_then_taken_from_the_cache()
    {
        var hidden = scene.ImageButton("info_close");
        hidden.GameObject.SetActive(false);

        Assert.Same(hidden, BrekButton.GetButton("info_close"));
        // A button of the same name that comes first in the scene now is not looked for.
        var newcomer = scene.ImageButton("info_close");
        newcomer.Transform.SetAsFirstSibling();

        Assert.Same(hidden, BrekButton.GetButton("info_close"));
        Assert.Equal([hidden], BrekButton.listObject);
    }

    [Fact]
    public void A_destroyed_button_in_the_cache_is_looked_up_again()
    {
        var first = scene.ImageButton("settings");
        BrekButton.GetButton("settings");
        // Built after the first lookup, so the cache still points at first when the name is asked
        // for again.
        var second = scene.ImageButton("settings");

        first.World.Destroy(first.GameObject);

        Assert.Same(second, BrekButton.GetButton("settings"));
    }

    [Fact]
    public void An_unknown_name_is_logged_and_finds_nothing()
    {
        // A button of another name is present, so the miss comes from the name and not from an
        // empty scene.
        scene.ImageButton("play");
        using var log = new LogCapture();

        Assert.Null(BrekButton.GetButton("nope"));

        Assert.Equal([(LogLevel.Error, "Кнопки с именем <b>nope>/b> не существует")], log.Lines);
        Assert.Empty(BrekButton.listObject);
    }
}
