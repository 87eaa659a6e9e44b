/*
 * Builds the settings overlay once and hands it back switched off. SheetBlocks.Sheet supplies the
 * dimmed root and the card, and the option rows and two buttons are hung on the card. The root
 * carries the two components that drive it: ChooseScreen, which holds the rows, and BrekPad, which
 * holds the card's shown and hidden positions.
 */
using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;
using Words = Swish.Game.OptionRows.Words;

namespace Swish.Game;

/// <summary>The settings panel: a dimmed screen and a card that slides up with the options (sound, vibration,
/// control mode, endless mode, random size, element size, keeping the aim guide), a new random accent colour, the way to the accessibility panel and a close button.</summary>
public static class SettingsPanelBuilder
{
    public static GameObject Build(Transform canvas)
    {
        var card = SheetBlocks.Sheet(canvas, "Settings panel", Layout.Settings.CardSize, Layout.Settings.TitleY, "Settings", "Настройки",
            ButtonNames.SettingsClose);
        // Sheet returns the card, whose parent is the full-screen layer it created, so the cast
        // holds as long as the card stays a direct child of that layer.
        var root = (RectTransform)card.Parent!;

        // Y points up, so a higher index lies lower: row 0 is at FirstRowY and row 6 six steps
        // beneath it.
        float Row(int i) => Layout.Settings.FirstRowY - i * Layout.Settings.RowStep;
        var choose = new ChooseScreen
        {
            sound = OptionRows.Toggle(card, "sound", Row(0), new Words("Sound", "Звук")),
            vibration = OptionRows.Toggle(card, "vibration", Row(1), new Words("Vibration", "Вибрация")),
            control = OptionRows.Toggle(card, "control", Row(2), new Words("Controls", "Управление"),
                new Words("Sling", "Рогатка"), new Words("Swipe", "Свайп")),
            endless = OptionRows.Toggle(card, "endless", Row(3), new Words("Endless mode", "Без таймера")),
            random_size = OptionRows.Toggle(card, "random_size", Row(4), new Words("Random size", "Случайный размер")),
            size = OptionRows.Slider(card, "size", Row(5), new Words("Size", "Размер"), Layout.Settings.SizeMin, Layout.Settings.SizeMax, 1f),
            aim_guide = OptionRows.Toggle(card, "aim_guide", Row(6), new Words("Keep aim guide", "Линия прицела всегда")),
        };
        // Wide places by reference-space centre, so the zero is only provisional; the next line
        // sets the position relative to the card.
        var colour = SceneButtons.Wide(card, "Colour button", Vector2.Zero, IconKind.Colour, "New colour", "Новый цвет", accent: true, half: true);
        colour.Transform.LocalPosition = new Vector3(-Layout.Card.HalfButtonOffsetX, Layout.Settings.ColourButtonY, 0f);
        var access = SceneButtons.Wide(card, "Access button", Vector2.Zero, IconKind.Gear, "Accessibility", "Доступность", accent: false, half: true);
        access.Transform.LocalPosition = new Vector3(Layout.Card.HalfButtonOffsetX, Layout.Settings.ColourButtonY, 0f);
        SceneButtons.Named(access, ButtonNames.Access);
        root.GameObject.AddComponent(choose);
        // Tied to choose, so the subscription is disposed along with that component.
        colour.OnClick.Subscribe(_ => choose.BtnClickRandomColor()).AddTo(choose);

        // Read the resting place before moving the card, since both slide positions derive from
        // it. One screen height down puts a centred card no taller than the screen wholly below
        // the bottom edge.
        var shown = card.AnchoredPosition;
        var hidden = shown - new Vector2(0f, Layout.Screen.Y);
        card.AnchoredPosition = hidden;
        root.GameObject.AddComponent(new BrekPad
        {
            padRect = card,
            showType = 1,
            hideType = 1,
            timeAnima = Layout.Settings.SlideTime,
            showV3 = new Vector3(shown, 0f),
            hideV3 = new Vector3(hidden, 0f),
        });
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
