/*
 * Drives single lock buttons on a small hand-built scene instead of the full game. The constructor
 * sets up the setting, stats, popup and toast; Button adds the button under test, Click feeds it
 * into the shared click stream and Yes answers the offer. Uses are counted by subscribing to the
 * button name "lock".
 */
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.UI;
using Swish.Game;
using static Swish.Game.SceneBlocks;

namespace Swish.Tests.Game.Looks;

/// <summary>Lock buttons outside the looks panel: the settings with a price list of their own, the offer popup
/// in test mode, and one button.</summary>
public class LockButtonEdgeTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Setting setting;

    public LockButtonEdgeTests()
    {
        // The price list has one entry, with cost -1, which makes "trail_ad" a video item; other
        // ids have no entry.
        setting = new GameObject("Setting").AddComponent(new Setting
        {
            db = new DataBase { coinForAds = 50, lockIdList = [new() { idLockItem = "trail_ad", cost = -1 }] },
        });
        setting.Init();
        new GameObject("Stats").AddComponent(GameConfig.CreateStats(isTestMode: true));
        AdsPopupBuilder.Build();
        ToastBuilder.Build();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    BrekButtonLock Button(string idText, TypeButtonLock type)
    {
        var rect = Centred(RootCanvas("Canvas", 0, false), "Lock", Layout.ScreenCenter, new(200f, 200f));
        var image = Picture(rect, null, Color.White);
        image.RaycastTarget = true;
        var padlock = Layer(rect, "Padlock").GameObject;
        return rect.GameObject.AddComponent(new BrekButtonLock
        {
            nameObject = "lock",
            idText = idText,
            typeButton = type,
            lockImage = padlock,
        });
    }

    /// <summary>
    /// Pushes the button straight into the static stream, so no pointer, hit test or frame step is
    /// involved.
    /// </summary>
    void Click(BrekButtonLock button) => BrekButton.onClick.OnNext(button);

    /// <summary>
    /// The search includes inactive objects, so the popup is found whether it is showing or hidden.
    /// </summary>
    void Yes() => host.World.FindFirst<BrekAdsPopup>(includeInactive: true)!.BtnYes();

    [Fact]
    public void An_always_locked_video_button_asks_for_a_video_on_every_click_and_keeps_its_view()
    {
        var button = Button("trail_ad", TypeButtonLock.openConstantly);
        var uses = new List<BrekButtonLock>();
        BrekButtonLock.AsObservable("lock", uses.Add);
        bool padlockBefore = button.lockImage!.ActiveSelf;

        // Each round must open the offer again and add exactly one use, so a granted video pays
        // for one click only.
        for (int i = 1; i <= 3; i++)
        {
            Click(button);
            Assert.True(BrekAdsPopup.isOpen);
            Yes();
            Assert.Equal(i, uses.Count);
        }

        Assert.Equal(1, button.numLock.Value);
        Assert.Equal(padlockBefore, button.lockImage.ActiveSelf);
        // The default of 1 means this fails only if another value, such as an opened state of 0,
        // was stored for the item.
        Assert.Equal(1, host.Store.GetInt("trail_ad", 1));
    }

    [Fact]
    public void An_item_the_price_list_lacks_counts_as_free_and_open()
    {
        // With no entry in the price list the cost falls back to 0 and the lock state to 0, so the
        // click counts as a use without a popup.
        var button = Button("not_listed", TypeButtonLock.openOne);
        var uses = new List<BrekButtonLock>();
        BrekButtonLock.AsObservable("lock", uses.Add);

        Click(button);

        Assert.Equal(0, button.cost);
        Assert.Equal(0, button.numLock.Value);
        Assert.False(BrekAdsPopup.isOpen);
        Assert.Single(uses);
    }

    [Fact]
    public void Coins_stored_as_text_read_as_none_and_the_store_stays_readable()
    {
        host.Store.SetString(PrefKeys.Coin, "lots");
        // Init runs a second time so that the balance is read again from the store, which now
        // holds text where a number is expected.
        setting.Init();

        Assert.Equal(0, setting.coin.Value);
        // Adding 50 to the unreadable balance gives 0 + 50 = 50, and the text in the store is
        // replaced by that number.
        setting.AddCoins(50);
        Assert.Equal(50, host.Store.GetInt(PrefKeys.Coin, 0));
    }
}
