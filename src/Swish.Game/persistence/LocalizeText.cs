using R3;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Gives its label the Russian text while the game's texts are Russian and the English text the scene gave
/// it otherwise, following a change of language at once.</summary>
public sealed class LocalizeText : Behaviour
{
    const string lineBreakMarker = "[enter]";

    /// <summary>The label's Russian text; "[enter]" stands for a line break.</summary>
    public string text_ru = "";

    string? english;

    protected override void Start()
    {
        var label = GameObject.GetComponent<Text>();
        if (label == null)
        {
            Log.Warning($"LocalizeText: the object <b>{Name}</b> has no text to localize.");
            return;
        }
        english ??= label.Value;
        var russian = text_ru.Replace(lineBreakMarker, "\n");
        TextLanguage.Of(World).russian.Subscribe(ru => label.Value = ru ? russian : english).AddTo(this);
    }
}
