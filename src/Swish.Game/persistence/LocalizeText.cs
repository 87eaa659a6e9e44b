using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Gives its label the Russian text on a Russian system; elsewhere the label keeps the English text
/// the scene gave it.</summary>
public sealed class LocalizeText : Behaviour
{
    const string lineBreakMarker = "[enter]";

    /// <summary>The label's Russian text; "[enter]" stands for a line break.</summary>
    public string text_ru = "";

    protected override void Start()
    {
        if (!BrekLab.IsRu()) return;
        var label = GameObject.GetComponent<Text>();
        if (label == null)
        {
            Log.Warning($"LocalizeText: the object <b>{Name}</b> has no text to localize.");
            return;
        }
        label.Value = text_ru.Replace(lineBreakMarker, "\n");
    }
}
