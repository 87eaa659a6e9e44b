using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Draws the last scores as bars on a base line, oldest on the left, each as tall as its share of the
/// highest; the highest (the first game that made it) is drawn in the accent colour with its score above it.</summary>
public sealed class RecordsChart : Behaviour
{
    public List<RectTransform> bars = new();
    public RectTransform? bestBar;
    public Text? bestLabel;
    public Text? emptyText;

    /// <summary>The bar of the best score shown, or -1 when no game is shown.</summary>
    public int BestIndex { get; private set; } = -1;

    public void Show(IReadOnlyList<int> scores, bool ru)
    {
        int count = Math.Min(scores.Count, bars.Count);
        int first = scores.Count - count;
        int max = 0;
        BestIndex = -1;
        for (int i = 0; i < count; i++)
            if (scores[first + i] > max || BestIndex < 0)
            {
                max = Math.Max(max, scores[first + i]);
                BestIndex = i;
            }
        float slot = Layout.Records.ChartWidth / bars.Count;
        for (int i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            bar.GameObject.SetActive(i < count);
            if (i >= count) continue;
            bar.LocalPosition = new Vector3(-Layout.Records.ChartWidth / 2f + slot * (i + 0.5f), 0f, 0f);
            bar.SizeDelta = new Vector2(RecordsChartBuilder.BarWidth, Height(scores[first + i], max));
        }
        emptyText?.GameObject.SetActive(count == 0);
        if (bestBar == null || bestLabel == null) return;
        bestBar.GameObject.SetActive(count > 0);
        bestLabel.GameObject.SetActive(count > 0);
        if (count == 0) return;
        var best = bars[BestIndex];
        bestBar.LocalPosition = best.LocalPosition;
        bestBar.SizeDelta = best.SizeDelta;
        bestLabel.Value = (ru ? "лучший " : "best ") + max;
        // The label stays over the chart, even above a bar at either end.
        float halfLabel = Layout.Records.BestLabelSize.X / 2f;
        float x = Math.Clamp(best.LocalPosition.X, -Layout.Records.ChartWidth / 2f + halfLabel, Layout.Records.ChartWidth / 2f - halfLabel);
        bestLabel.Transform.LocalPosition = new Vector3(x, best.SizeDelta.Y + Layout.Records.BestLabelSize.Y / 2f + 4f, 0f);
    }

    static float Height(int score, int max) =>
        Layout.Records.BarMinHeight + (Layout.Records.ChartHeight - Layout.Records.BarMinHeight) * (max == 0 ? 0f : score / (float)max);
}
