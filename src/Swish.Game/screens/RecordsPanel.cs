using R3;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The records: opened from the menu with no advertisement before it, it shows the figures of both
/// modes together or of one control mode, the chart of that view's last fifty scores and its top ten, and
/// closes with its button or the back key.</summary>
public sealed class RecordsPanel : Behaviour
{
    /// <summary>The views: both modes together, then control modes 0 and 1.</summary>
    public const int Together = 0;

    public GameObject? panel;
    public List<GameObject> viewMarks = new();
    public List<Text> figures = new();
    public List<Text> topRows = new();
    public RecordsChart? chart;
    public int view = Together;

    readonly List<int> scores = new(RecordsDocument.HistorySize);

    protected override void Start()
    {
        if (panel != null) BackKeyOwner.Add(panel, Close);
        BrekButton.AsObservable(ButtonNames.Records, _ => Open()).AddTo(this);
        BrekButton.AsObservable(ButtonNames.RecordsClose, _ => Close()).AddTo(this);
        BrekButton.AsObservable(ButtonNames.RecordsView, b => Choose(b.id)).AddTo(this);
    }

    public void Open()
    {
        if (panel == null) return;
        panel.SetActive(true);
        Refresh();
    }

    public void Close() => panel?.SetActive(false);

    public void Choose(int chosen)
    {
        view = Math.Clamp(chosen, 0, RecordsDocument.ModeCount);
        Refresh();
    }

    /// <summary>The figures of the view as they stand in the records now.</summary>
    public void Refresh()
    {
        bool ru = BrekLab.IsRu();
        var records = PlayerRecords.Of(World);
        var shown = view == Together ? records.Together() : records.Mode(view - 1);
        for (int i = 0; i < viewMarks.Count; i++) viewMarks[i].SetActive(i == view);
        var values = RecordsTexts.Values(shown, ru);
        for (int i = 0; i < figures.Count && i < values.Length; i++) figures[i].Value = values[i];
        for (int i = 0; i < topRows.Count; i++)
            topRows[i].Value = i < shown.Top.Count ? RecordsTexts.TopRow(i + 1, shown.Top[i], ru) : RecordsTexts.EmptyTopRow(i + 1);
        scores.Clear();
        foreach (var game in records.Document.Games)
            if (view == Together || game.Mode == view - 1) scores.Add(game.Score);
        chart?.Show(scores, ru);
    }
}
