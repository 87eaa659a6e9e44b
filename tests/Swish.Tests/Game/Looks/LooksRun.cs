/*
 * Brings a game to the open looks panel and hands tests the handles they press and read. The
 * constructor does the whole set-up in order: fixture, coins, wait for the menu, click on Looks.
 * The properties then search the world on each read, and disposing the run disposes its game.
 */
using Swish.Engine;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Looks;

/// <summary>The real game scene with the looks panel open: in test mode, so an offer's video is granted at once,
/// or with the simulated networks' real videos.</summary>
sealed class LooksRun : IDisposable
{
    public readonly GameFixture Game;

    public LooksRun(int coins, string? dataFolder = null, bool realVideos = false)
    {
        Game = realVideos
            ? new GameFixture(dataFolder: dataFolder, testMode: false, ads: new Swish.Desktop.Ads.AdSimulationSettings())
            : new GameFixture(dataFolder: dataFolder);
        // Set before the click below, so the panel opens with this balance.
        Setting.coin.Value = coins;
        Assert.True(Game.Host.StepUntil(() => Game.Player.Visible(ButtonNames.Looks) != null, 6), "the menu should come in");
        Assert.True(Game.Player.Click(ButtonNames.Looks));
    }

    public Setting Setting => Setting.Inst!;
    public BrekAdsPopup Popup => Game.Host.World.FindFirst<BrekAdsPopup>(includeInactive: true)!;
    public string PopupText => Popup.messageText!.Value;
    public ChosenLook Chosen => ChosenLook.Of(Game.Host.World);

    /// <summary>
    /// Hidden items are found too; Single throws unless exactly one matches both name and id.
    /// </summary>
    public BrekButtonLock Item(string name, int id) =>
        Game.Host.World.FindAll<BrekButtonLock>(includeInactive: true).Single(b => b.nameObject == name && b.id == id);

    public bool Click(string name, int id) => Game.Player.Click(Item(name, id).Transform);

    public void Yes() => Assert.True(Game.Player.Click(Popup.Transform.Find("Card")!.Find("Yes button")!));

    public void No() => Assert.True(Game.Player.Click(Popup.Transform.Find("Card")!.Find("No button")!));

    public void Dispose() => Game.Dispose();
}
