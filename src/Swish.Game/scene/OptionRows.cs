using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The rows of the settings card: a labelled switch whose whole row takes the press, a labelled slider
/// that shows its value, and a row of a few choices that a press steps through. An on/off switch lights its track in the accent colour when on and leaves it dark when
/// off; a switch between two named choices keeps one look for both and shows the choice by its knob and word.</summary>
public static class OptionRows
{
    public readonly record struct Words(string English, string Russian);

    static readonly Words on = new("On", "Вкл");
    static readonly Words off = new("Off", "Выкл");

    public static BrekToogle Toggle(RectTransform card, string name, float y, Words label, Words? onText = null, Words? offText = null)
    {
        var row = Row(card, name, y, label, Layout.Settings.LabelWidth);
        var rowImage = row.GameObject.GetComponent<Image>()!;
        rowImage.RaycastTarget = true;
        bool onOff = onText == null;
        var track = AtLocal(row, "Switch", new Vector2(Layout.Settings.SwitchX, 0f), Layout.Settings.SwitchSize);
        Panel(track, Theme.Track, (int)(Layout.Settings.SwitchSize.Y / 2f));
        var onGroup = State(track, "On", onText ?? on, Layout.Settings.KnobRange.X, lit: onOff);
        var offGroup = State(track, "Off", offText ?? off, Layout.Settings.KnobRange.Y, lit: false);
        var knob = AtLocal(track, "Knob", new Vector2(Layout.Settings.KnobRange.X, 0f), new Vector2(Layout.Settings.KnobSize));
        var disc = Picture(knob, SpriteFactory.Circle((int)Layout.Settings.KnobSize), Theme.Text);
        if (!onOff) Accent(disc);
        return row.GameObject.AddComponent(new BrekToogle
        {
            nameToggle = name,
            mainImage = rowImage,
            pickerRect = knob,
            moveXRange = Layout.Settings.KnobRange,
            textOnCanvasGroup = onGroup,
            textOffCanvasGroup = offGroup,
        });
    }

    public static BrekSlider Slider(RectTransform card, string name, float y, Words label, float min, float max, float start)
    {
        var row = Row(card, name, y, label, Layout.Settings.SliderLabelWidth);
        var track = AtLocal(row, "Track", new Vector2(Layout.Settings.TrackX, 0f), Layout.Settings.TrackSize);
        Panel(track, Theme.Track, (int)(Layout.Settings.TrackSize.Y / 2f)).RaycastTarget = true;
        var fill = RectTransform.Create("Fill", track);
        fill.Stretch();
        Accent(Panel(fill, Theme.AccentPlaceholder, (int)(Layout.Settings.TrackSize.Y / 2f)));
        var handle = RectTransform.Create("Handle", track);
        handle.AnchorMin = handle.AnchorMax = new Vector2(0f, 0.5f);
        handle.SizeDelta = new Vector2(Layout.Settings.HandleSize);
        var knob = Picture(handle, SpriteFactory.Circle((int)Layout.Settings.HandleSize), Theme.Text);
        knob.RaycastTarget = true;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = knob;
        var value = Label(AtLocal(row, "Value", new Vector2(Layout.Settings.ValueX, 0f), Layout.Settings.ValueSize), "",
            Layout.Settings.RowFontSize, Theme.Text, TextAnchor.MiddleRight);
        value.Bold = true;
        var brek = row.GameObject.AddComponent(new BrekSlider { nameSlider = name, slider = slider });
        brek.sliderValue.Value = start;
        row.GameObject.AddComponent(new PercentText { source = brek, text = value });
        return brek;
    }

    /// <summary>A row of a few choices, the chosen one named on the right; a press anywhere on the row takes the next.</summary>
    public static BrekChoice Choice(RectTransform card, string name, float y, Words label, int[] values, Words[] names)
    {
        var row = Row(card, name, y, label, Layout.Settings.LabelWidth);
        var rowImage = row.GameObject.GetComponent<Image>()!;
        rowImage.RaycastTarget = true;
        var shown = Pill(row, "Choice", 1f);
        return row.GameObject.AddComponent(new BrekChoice { values = values, names = names, mainImage = rowImage, shown = shown });
    }

    /// <summary>A row that shows the key chosen for an action and, pressed, waits for a new one.</summary>
    public static KeyChoice KeyChoice(RectTransform card, string name, float y, Words label, KeyAction action)
    {
        var row = Row(card, name, y, label, Layout.Settings.LabelWidth - Layout.Settings.SwitchSize.X);
        var rowImage = row.GameObject.GetComponent<Image>()!;
        rowImage.RaycastTarget = true;
        // Twice a switch's width, for "Press a key" and the longer key names.
        var key = Pill(row, "Key", 2f);
        return row.GameObject.AddComponent(new KeyChoice { action = action, mainImage = rowImage, keyText = key });
    }

    // A dark pill at the row's right end holding a bold word; wider pills grow to the left.
    static Text Pill(RectTransform row, string name, float widths)
    {
        var size = Layout.Settings.SwitchSize with { X = Layout.Settings.SwitchSize.X * widths };
        float x = Layout.Settings.SwitchX - (size.X - Layout.Settings.SwitchSize.X) / 2f;
        var pill = AtLocal(row, name, new Vector2(x, 0f), size);
        Panel(pill, Theme.Track, (int)(size.Y / 2f));
        var shown = Label(AtLocal(pill, "Shown", Vector2.Zero, size - new Vector2(24f, 0f)), "", Layout.Settings.RowFontSize, Theme.Text);
        shown.Bold = true;
        shown.BestFit = true;
        shown.MaxSize = Layout.Settings.RowFontSize;
        shown.MinSize = Layout.Settings.RowFontSize / 2;
        return shown;
    }

    static RectTransform Row(RectTransform card, string name, float y, Words label, float labelWidth)
    {
        var row = AtLocal(card, name, new Vector2(0f, y), Layout.Settings.RowSize);
        Panel(row, Theme.Raised, Layout.Settings.RowRadius);
        float left = -Layout.Settings.RowSize.X / 2f + 40f;
        var text = Localized(AtLocal(row, "Label", new Vector2(left + labelWidth / 2f, 0f),
            new Vector2(labelWidth, Layout.Settings.RowSize.Y)), label.English, label.Russian,
            Layout.Settings.RowFontSize, Theme.Text);
        text.Alignment = TextAnchor.MiddleLeft;
        text.BestFit = true;
        text.MaxSize = Layout.Settings.RowFontSize;
        text.MinSize = Layout.Settings.RowFontSize / 2;
        return row;
    }

    // A state's label sits on the side the knob leaves free; a lit state lays the accent colour over the track.
    static CanvasGroup State(RectTransform track, string name, Words words, float x, bool lit)
    {
        var group = Layer(track, name);
        if (lit) Accent(Panel(group, Theme.AccentPlaceholder, (int)(Layout.Settings.SwitchSize.Y / 2f)));
        var size = new Vector2(Layout.Settings.SwitchSize.X - Layout.Settings.KnobSize - 10f, Layout.Settings.SwitchSize.Y);
        var label = Localized(AtLocal(group, "Label", new Vector2(x * 0.55f, 0f), size), words.English, words.Russian,
            Layout.Settings.StateFontSize, lit ? Theme.OnAccent : Theme.Muted);
        label.Bold = lit;
        label.BestFit = true;
        label.MaxSize = Layout.Settings.StateFontSize;
        label.MinSize = Layout.Settings.StateFontSize / 2;
        return group.GameObject.AddComponent<CanvasGroup>();
    }
}
