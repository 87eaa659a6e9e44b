using System.Numerics;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The records' chart: a caption, a base line, a bar for each of the last scores (rounded like the
/// game's panels), an accent bar over the best one with its label, and a line for when there are no games.</summary>
public static class RecordsChartBuilder
{
    public static RecordsChart Build(RectTransform card)
    {
        var area = AtLocal(card, "Chart", new Vector2(0f, Layout.Records.ChartBaseY), new Vector2(Layout.Records.ChartWidth, 0f));
        var caption = Localized(AtLocal(card, "Chart caption", new Vector2(0f, Layout.Records.ChartCaptionY), new Vector2(Layout.Records.ChartWidth, 50f)),
            "Last 50 games", "Последние 50 игр", Layout.Records.ChartFontSize, Theme.Muted);
        caption.WordWrap = false;
        Panel(AtLocal(area, "Base line", Vector2.Zero, new Vector2(Layout.Records.ChartWidth, Layout.Records.BaseLineThickness)), Theme.Raised, 1);
        var bars = new List<RectTransform>();
        for (int i = 0; i < Layout.Records.ChartBars; i++) bars.Add(Bar(area, "Bar " + i, Theme.Muted));
        var best = Bar(area, "Best bar", Theme.AccentPlaceholder);
        Accent(best.GameObject.GetComponent<Image>()!);
        var label = Label(AtLocal(area, "Best label", Vector2.Zero, Layout.Records.BestLabelSize), "", Layout.Records.ChartFontSize, Theme.Text);
        label.WordWrap = false;
        var empty = Localized(AtLocal(area, "No games", new Vector2(0f, Layout.Records.ChartHeight / 2f), new Vector2(Layout.Records.ChartWidth, 60f)),
            "No games yet", "Пока нет игр", Layout.Records.ChartFontSize, Theme.Muted);
        return area.GameObject.AddComponent(new RecordsChart { bars = bars, bestBar = best, bestLabel = label, emptyText = empty });
    }

    // A bar stands on the base line: its pivot is its bottom middle.
    static RectTransform Bar(RectTransform area, string name, Swish.Engine.Color color)
    {
        var bar = AtLocal(area, name, Vector2.Zero, new Vector2(BarWidth, Layout.Records.BarMinHeight));
        bar.Pivot = new Vector2(0.5f, 0f);
        Panel(bar, color, Layout.Records.BarRadius);
        bar.GameObject.SetActive(false);
        return bar;
    }

    public static float BarWidth => Layout.Records.ChartWidth / Layout.Records.ChartBars - Layout.Records.BarGap;
}
