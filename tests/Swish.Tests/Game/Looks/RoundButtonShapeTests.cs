/*
 * Checks round hit areas with points on a button's diagonal, where disc and square differ most.
 * One test sends real taps through the host and watches the offer popup; the other asks the UI
 * system directly what a press would hit, for the round buttons on the menu or the looks panel.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Looks;

/// <summary>Round buttons take presses on their disc only: a press in a corner of the square they stand in
/// passes through to whatever lies beneath.</summary>
public class RoundButtonShapeTests
{
    // Along the diagonal, a tenth of the radius past the disc's edge: still well inside the square.
    static Vector2 JustOutside(RectTransform rect) => Centre(rect) + new Vector2(1.1f * Radius(rect) / MathF.Sqrt(2f));

    /// <summary>
    /// With a radius of 50 this moves about 30 on each axis, 42.5 from the centre; JustOutside
    /// moves about 39 on each, 55 from the centre but short of the square's side at 50.
    /// </summary>
    static Vector2 JustInside(RectTransform rect) => Centre(rect) + new Vector2(0.85f * Radius(rect) / MathF.Sqrt(2f));

    static float Radius(RectTransform rect) => rect.Rect.Width / 2f;

    /// <summary>
    /// The midpoint of two opposite corners is the centre wherever the pivot lies.
    /// </summary>
    static Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(middle.X, middle.Y);
    }

    static void Tap(GameFixture game, Vector2 at)
    {
        game.Host.Press(at);
        game.Host.Step();
        game.Host.Release(at);
        game.Host.Step(2);
    }

    [Theory]
    [InlineData(ButtonNames.BallLook, 4)]
    [InlineData(ButtonNames.BallTrail, 2)]
    public void A_press_just_outside_a_locked_items_disc_opens_no_offer_and_one_just_inside_does(string name, int id)
    {
        using var run = new LooksRun(coins: 0);
        var item = (RectTransform)run.Item(name, id).Transform;
        Assert.True(item.GameObject.GetComponent<BrekButtonLock>()!.lockImage!.ActiveSelf, "the item should be locked");

        // The miss goes first, while the popup is still closed; after the hit it would be open and
        // prove nothing.
        Tap(run.Game, JustOutside(item));
        Assert.False(run.Popup.GameObject.ActiveSelf);

        Tap(run.Game, JustInside(item));
        Assert.True(run.Popup.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_round_button_on_screen_lets_a_press_just_outside_its_disc_through(bool looksOpen)
    {
        // Just one of the two is made; a using on null does nothing at the end.
        using var run = looksOpen ? new LooksRun(coins: 0) : null;
        using var menu = run == null ? new GameFixture() : null;
        var game = run?.Game ?? menu!;
        if (!looksOpen) Assert.True(game.Host.StepUntil(() => game.Player.Visible(ButtonNames.Play) != null, 6), "the menu should come in");
        var ui = UiSystem.Of(game.Host.World);

        // The raycast at the image's own centre keeps only discs that lie on top there, leaving
        // out those covered by a panel.
        var discs = game.Host.World.FindAll<Image>()
            .Where(image => image.RaycastTarget && image.Sprite?.Name == "circle" && ui.Raycast(Centre(image.RectTransform!), null) == image)
            .ToList();
        // Assert.All passes on an empty list, so a least count is needed.
        Assert.True(discs.Count >= (looksOpen ? 8 : 3), $"{discs.Count} round buttons on screen");

        Assert.All(discs, disc => Assert.NotSame(disc, ui.Raycast(JustOutside(disc.RectTransform!), null)));
    }
}
