namespace Swish.Engine.UI;

/// <summary>A label: a string with optional bold markup and line breaks, drawn in its colour at a font size,
/// wrapped inside its rectangle and aligned in it; with best fit, the largest size between two limits that
/// fits. The layout is made on demand and kept until the text, a setting, the rectangle's size or the
/// measurer changes.</summary>
public sealed class Text : Graphic
{
    [NotCopied] readonly TextLayout layout = new();
    [NotCopied] readonly TextLayoutBuilder builder = new();
    [NotCopied] bool layoutValid;
    [NotCopied] Rect laidOutRect;
    [NotCopied] ITextMeasurer? laidOutWith;
    [NotCopied] float laidOutScale;

    string value = "";
    int fontSize = 40;
    TextAnchor alignment;
    bool richText = true;
    bool boldAll;
    bool wordWrap = true;
    bool bestFit;
    int minSize = 10;
    int maxSize = 40;
    float lineSpacing = 1f;

    public string Value { get => value; set => SetLayoutInput(ref this.value, value ?? ""); }
    public int FontSize { get => fontSize; set => SetLayoutInput(ref fontSize, Math.Max(1, value)); }
    public TextAnchor Alignment { get => alignment; set => SetLayoutInput(ref alignment, value); }

    /// <summary>Whether "&lt;b&gt;" markup is read (true) or shown as written.</summary>
    public bool RichText { get => richText; set => SetLayoutInput(ref richText, value); }

    /// <summary>Draws the whole text bold, as if it were wrapped in bold markup.</summary>
    public bool Bold { get => boldAll; set => SetLayoutInput(ref boldAll, value); }

    /// <summary>Wraps lines at the rectangle's width; off, only line breaks end lines.</summary>
    public bool WordWrap { get => wordWrap; set => SetLayoutInput(ref wordWrap, value); }

    /// <summary>Uses the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the
    /// rectangle instead of <see cref="FontSize"/>.</summary>
    public bool BestFit { get => bestFit; set => SetLayoutInput(ref bestFit, value); }

    public int MinSize { get => minSize; set => SetLayoutInput(ref minSize, Math.Max(1, value)); }
    public int MaxSize { get => maxSize; set => SetLayoutInput(ref maxSize, Math.Max(1, value)); }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get => lineSpacing; set => SetLayoutInput(ref lineSpacing, float.IsFinite(value) ? value : 1f); }

    /// <summary>The text laid out in the current rectangle with the world's measurer, grown by the world's text
    /// scale as far as it fits (a best-fit text's largest size grows, a fixed size grows to the largest that fits,
    /// never below its own); do not keep it across changes.</summary>
    public TextLayout GetLayout()
    {
        var rect = RectTransform?.Rect ?? default;
        var ui = UiSystem.Of(World);
        var measurer = ui.TextMeasurer;
        float scale = ui.TextScale;
        if (layoutValid && rect == laidOutRect && ReferenceEquals(measurer, laidOutWith) && scale == laidOutScale) return layout;
        builder.Build(layout, this, rect, measurer, scale);
        layoutValid = true;
        laidOutRect = rect;
        laidOutWith = measurer;
        laidOutScale = scale;
        return layout;
    }

    void SetLayoutInput<T>(ref T field, T newValue)
    {
        if (Set(ref field, newValue)) layoutValid = false;
    }
}
