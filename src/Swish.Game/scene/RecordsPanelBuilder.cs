/*
 * Adds the records button to the menu and builds the hidden sheet it belongs to, then hands the
 * parts that change later to a RecordsPanel component. Build goes down the card from views to
 * figures, chart and top rows, and View and Figure return just the object the panel has to keep.
 * The lists are matched by position, so the order in which parts are added is part of the contract
 * with RecordsPanel.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The menu's records button, and the records panel: the views (both modes, swipe, sling), the figures
/// in a grid of large numbers, the chart of the last scores with the best marked, and the top ten.</summary>
public static class RecordsPanelBuilder
{
    /// <summary>
    /// The position here is the view's id: it picks the entry of ViewX, the place in the panel's
    /// viewMarks and the id its button carries.
    /// </summary>
    static readonly (string English, string Russian)[] views = [("All", "Все"), ("Swipe", "Свайп"), ("Sling", "Рогатка")];

    public static RecordsPanel Build(Transform canvas, Transform menu)
    {
        MenuScreenBuilder.SmallButton(menu, Layout.Records.MenuSlot, ButtonNames.Records, IconKind.Trophy, "Records", "Рекорды");
        var card = SheetBlocks.Sheet(canvas, "Records", Layout.Records.CardSize, Layout.Records.TitleY, "Records", "Рекорды",
            ButtonNames.RecordsClose);
        // The sheet's card sits inside this parent, which is what gets hidden, so the card goes
        // with it.
        var root = card.Parent!;

        var marks = new List<GameObject>();
        for (int i = 0; i < views.Length; i++) marks.Add(View(card, i));

        var figures = new List<Text>();
        // Filled row by row, and the count before each add is the caption index: with two columns,
        // row 1, column 0 is figure 2. RecordsTexts.Captions needs an entry for each cell of the
        // grid.
        for (int row = 0; row < Layout.Records.FigureY.Length; row++)
            for (int column = 0; column < Layout.Records.FigureX.Length; column++)
                figures.Add(Figure(card, figures.Count, new Vector2(Layout.Records.FigureX[column], Layout.Records.FigureY[row])));

        var chart = RecordsChartBuilder.Build(card);
        Localized(AtLocal(card, "Top caption", new Vector2(0f, Layout.Records.TopCaptionY), new Vector2(Layout.Records.ChartWidth, 50f)),
            "Top 10", "Лучшие 10", Layout.Records.ChartFontSize, Theme.Muted);
        var top = new List<Text>();
        for (int i = 0; i < ModeRecords.TopSize; i++)
        {
            // The rows fill one column, then the next: of ten, i = 7 gives column 7 / 5 = 1 and
            // step 7 % 5 = 2, the third place down. An odd size would spill over: of eleven, i =
            // 10 gives column 2.
            int half = ModeRecords.TopSize / 2;
            var at = new Vector2(Layout.Records.TopX[i / half], Layout.Records.TopFirstY - i % half * Layout.Records.TopStep);
            var row = Label(AtLocal(card, "Top " + (i + 1), at, Layout.Records.TopRowSize), "", Layout.Records.TopFontSize, Theme.Text,
                TextAnchor.MiddleLeft);
            row.WordWrap = false;
            top.Add(row);
        }
        root.GameObject.SetActive(false);
        // The component sits on the canvas object, outside the root, so hiding the root leaves its
        // holder active.
        return canvas.GameObject.AddComponent(new RecordsPanel
        {
            panel = root.GameObject,
            viewMarks = marks,
            figures = figures,
            topRows = top,
            chart = chart,
        });
    }

    // A view's button: a raised pill with an accent fill over it while chosen.
    static GameObject View(RectTransform card, int id)
    {
        var rect = AtLocal(card, "View " + views[id].English, new Vector2(Layout.Records.ViewX[id], Layout.Records.ViewsY), Layout.Records.ViewSize);
        int radius = (int)(Layout.Records.ViewSize.Y / 2f);
        Panel(rect, Theme.Raised, radius).RaycastTarget = true;
        var chosen = Accent(Panel(Layer(rect, "Chosen"), Theme.AccentPlaceholder, radius));
        var label = Localized(Layer(rect, "Label"), views[id].English, views[id].Russian, Layout.Records.ViewFontSize, Theme.Text);
        label.WordWrap = false;
        // The view buttons share one name, so the id alone tells them apart.
        SceneButtons.Named(rect.GameObject.AddComponent<Button>(), ButtonNames.RecordsView).id = id;
        return chosen.GameObject;
    }

    static Text Figure(RectTransform card, int index, Vector2 at)
    {
        var (english, russian) = RecordsTexts.Captions[index];
        var value = Label(AtLocal(card, english, at, Layout.Records.FigureSize), "0", Layout.Records.FigureFontSize, Theme.Text);
        value.WordWrap = false;
        value.BestFit = true;
        value.MaxSize = Layout.Records.FigureFontSize;
        value.MinSize = Layout.Records.FigureFontSize / 2;
        // A child of the number, so its offset is measured from the number and it moves along with
        // it.
        var caption = Localized(AtLocal(value.Transform, "Caption", new Vector2(0f, Layout.Records.CaptionOffset), Layout.Records.CaptionSize),
            english, russian, Layout.Records.CaptionFontSize, Theme.Muted);
        caption.WordWrap = false;
        caption.BestFit = true;
        caption.MaxSize = Layout.Records.CaptionFontSize;
        // Multiplied first, since 2 / 3 alone is 0 in whole numbers; a size of 30 gives 20.
        caption.MinSize = Layout.Records.CaptionFontSize * 2 / 3;
        return value;
    }
}
