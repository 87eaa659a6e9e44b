using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>On the lose panel, under the scores: the one thing this game did better than the games before it,
/// or nothing. The panel's own new-record label, when it shows, says it already.</summary>
public sealed class ImprovementLine : Behaviour
{
    public Text? text;
    public Lose? lose;

    /// <summary>What the line says now.</summary>
    public Improvement Shown { get; private set; } = Improvement.None;

    protected override void OnEnable()
    {
        if (text == null) return;
        var game = GameMode.Inst;
        var records = PlayerRecords.Of(World);
        Shown = game?.tally is { Playing: true } tally ? Improvement.Of(tally.Current, records.Mode(0), records.Mode(1)) : Improvement.None;
        bool shown = Shown.Kind != ImprovementKind.None && lose?.newRecordText is not { GameObject.ActiveSelf: true };
        text.GameObject.SetActive(shown);
        if (shown) text.Value = ImprovementTexts.Of(World).Text(Shown, game?.isRu ?? false);
    }
}
