/*
 * Puts the button that opens the looks on the menu screen and builds the looks panel itself on the
 * interface canvas, hidden. Build lays out the card from top to bottom and calls Row twice, once
 * for looks and once for trails. Row makes one lock button per entry of a BallLooks array and
 * returns the entries' rings in array order. The balance text and both ring lists then go to the
 * LooksPanel component, which works on them while the game runs.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.PanelBlocks;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The menu's button to the ball's looks, and the looks panel: the coin balance, a row of looks and a
/// row of trails as lock buttons (free, priced in coins, or opened by a video), the free-coins offer and the
/// way back.</summary>
public static class LooksPanelBuilder
{
    /// <summary>
    /// Shared by the balance's coin and the price badges, so a price reads as coins.
    /// </summary>
    static readonly Color coinColor = Color.FromHex("ffc53d");

    public static LooksPanel Build(Transform canvas, Transform menu)
    {
        SceneButtons.Named(SceneButtons.Wide(menu, "Looks button", Layout.Looks.OpenButtonCenter, IconKind.Ball,
            "Ball looks", "Мячи", accent: false), ButtonNames.Looks);

        // Two nested layers: the outer one stays active and carries LooksPanel, while only the
        // inner one is switched off, so the component does not sit on a hidden object.
        var root = Layer(canvas, "Looks");
        var panel = Layer(root, "Looks panel");
        // The dim layer takes the presses that miss the card, so they don't reach the menu
        // beneath.
        Picture(panel, null, Theme.Dim).RaycastTarget = true;
        var card = Centred(panel, "Card", Layout.ScreenCenter, Layout.Looks.CardSize);
        Panel(card, Theme.Surface, Layout.Card.Radius);
        Localized(At(card, "Title", Layout.Looks.TitleOffset, 110f), "<b>Ball looks</b>", "<b>Мячи</b>", Layout.Card.TitleFontSize, Theme.Text);

        var coins = At(card, "Coins", Layout.Looks.CoinsOffset, 80f);
        Picture(AtLocal(coins, "Coin", new Vector2(-110f, 0f), new Vector2(64f)), SpriteFactory.Circle(64), coinColor);
        // Left-aligned from x = -60, just right of the coin's edge at -78, so a longer number
        // grows away from the coin.
        var balance = Label(AtLocal(coins, "Balance", new Vector2(40f, 0f), new Vector2(200f, 80f)), "0", Layout.Card.TextFontSize,
            Theme.Text, TextAnchor.MiddleLeft);
        var coinText = balance.GameObject.AddComponent(new BrekTextValue { nameText = "coins", timeChange = 0.5f, format = FormatValue.i });

        Localized(At(card, "Looks label", Layout.Looks.LooksLabelOffset, 60f), "Ball", "Мяч", Layout.Looks.LabelFontSize, Theme.Muted);
        // The count and the callback must use the same array, since Row calls the callback with
        // each index below the count.
        var lookMarks = Row(card, Layout.Looks.LooksOffset, BallLooks.LookType, ButtonNames.BallLook, BallLooks.Looks.Length,
            i => (SceneSprites.BallFace, BallLooks.Looks[i].Color));
        Localized(At(card, "Trails label", Layout.Looks.TrailsLabelOffset, 60f), "Trail", "След", Layout.Looks.LabelFontSize, Theme.Muted);
        // Alpha is forced to 1 so the swatch shows at full strength even where the trail's own
        // colour is translucent.
        var trailMarks = Row(card, Layout.Looks.TrailsOffset, BallLooks.TrailType, ButtonNames.BallTrail, BallLooks.Trails.Length,
            i => (SpriteFactory.Glow(128), BallLooks.Trails[i].Color.WithAlpha(1f)));

        SceneButtons.Named(SceneButtons.Wide(card, "Free coins", ScreenPoint(Layout.Looks.FreeCoinsOffset), IconKind.Play,
            "+" + GameConfig.coinForAds + " coins", "+" + GameConfig.coinForAds + " монет", accent: true), ButtonNames.FreeCoins);
        SceneButtons.Named(SceneButtons.Wide(card, "Close", ScreenPoint(Layout.Looks.CloseOffset), IconKind.Back,
            "Back", "Назад", accent: false), ButtonNames.LooksClose, BrekSound.TAP_BACK_CLIP_NAME);
        panel.GameObject.SetActive(false);
        return root.GameObject.AddComponent(new LooksPanel
        {
            panel = panel.GameObject,
            coinText = coinText,
            lookMarks = lookMarks,
            trailMarks = trailMarks,
        });
    }

    /// <summary>
    /// A strip centred across the card with 40 units free at each side; a positive offset lies
    /// above the card's centre.
    /// </summary>
    static RectTransform At(RectTransform card, string name, float offset, float height) =>
        AtLocal(card, name, new Vector2(0f, offset), new Vector2(Layout.Looks.CardSize.X - 80f, height));

    /// <summary>A row of lock buttons, one per item; returns the marks that show which one is chosen.</summary>
    static List<GameObject> Row(RectTransform card, float offset, int type, string name, int count, Func<int, (Sprite, Color)> look)
    {
        var marks = new List<GameObject>();
        // Centres the row on the card: four items start at -1.5 spacings and end at +1.5, and a
        // single item sits at 0.
        float first = -(count - 1) * Layout.Looks.ItemSpacing / 2f;
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(first + i * Layout.Looks.ItemSpacing, offset);
            var item = AtLocal(card, name + " " + i, at, new Vector2(Layout.Looks.ItemSize));
            Disc(item, (int)Layout.Looks.ItemSize, Theme.Raised);
            // Every ring is left visible here; the returned list is the handle for showing just
            // the chosen one.
            var mark = Picture(Layer(item, "Chosen"), SpriteFactory.CircleOutline((int)Layout.Looks.ItemSize, 8f), Theme.AccentPlaceholder);
            Accent(mark);
            marks.Add(mark.GameObject);
            var (sprite, color) = look(i);
            Picture(AtLocal(item, "Look", Vector2.Zero, new Vector2(Layout.Looks.ItemSize * 0.62f)), sprite, color);
            // Centred on the disc's bottom edge, so half of the badge hangs below it.
            var badgeAt = new Vector2(0f, -Layout.Looks.ItemSize / 2f);
            var video = Badge(item, "Video", badgeAt, Theme.Bonus);
            SceneBlocks.Icon(video, "Play", IconKind.Play, Vector2.Zero, Layout.Looks.BadgeSize * 0.5f, Theme.OnAccent);
            // Both badges share one place and would overlap, so the lock button receives both
            // objects to switch between them.
            var price = Badge(item, "Price", badgeAt, coinColor);
            var cost = Label(AtLocal(price, "Cost", Vector2.Zero, new Vector2(Layout.Looks.BadgeSize * 2f, Layout.Looks.BadgeSize)), "",
                32, Theme.OnAccent);
            // The whole row shares one name and type; only the id, the item's array index, tells
            // its buttons apart.
            item.GameObject.AddComponent(new BrekButtonLock
            {
                nameObject = name,
                id = i,
                typeNum = type,
                typeButton = TypeButtonLock.openOne,
                soundNames = [""],
                lockImage = video.GameObject,
                coinObj = price.GameObject,
                costText = cost,
            });
        }
        return marks;
    }

    static RectTransform Badge(RectTransform item, string name, Vector2 at, Color color)
    {
        var badge = AtLocal(item, name, at, new Vector2(Layout.Looks.BadgeSize * 2f, Layout.Looks.BadgeSize));
        // A radius of half the height rounds the ends fully: a size of 40 would give an 80 x 40
        // pill with radius 20.
        Panel(badge, color, (int)(Layout.Looks.BadgeSize / 2f));
        return badge;
    }
}
