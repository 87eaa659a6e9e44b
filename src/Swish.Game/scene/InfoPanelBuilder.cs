/*
 * Assembles a hidden panel once and returns its root, which the start screen receives as its
 * template. Build lays out the sheet from top to bottom and calls Confirm for the question box,
 * which calls Choice for each of its two buttons. No click handlers are attached here: the buttons
 * and the box are given names from ButtonNames and ResetControl, so those names are the link to
 * the behaviour and must stay in step.
 */
using System.Numerics;
using System.Reflection;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The info panel's template: how to play, the two control modes, the keys and the version, a close
/// button ("info_close") and the reset control, which asks before it erases anything.</summary>
public static class InfoPanelBuilder
{
    const string english =
        "<b>How to play</b>\nPress on the pad around the ball, drag to aim and let go. Drop the ball through the ring: " +
        "every goal scores, and a clean shot, a first throw and each wall bounce score extra.\n\n" +
        "<b>Controls</b>\nSwipe: flick the ball the way you move.\nSling: pull back and let go, the ball flies the other way.\n\n" +
        "<b>Keys</b>\nEscape: pause or resume a game, close a panel, go home from a lost game\nM: sound on or off\n" +
        "Tab, Shift+Tab, arrows: move between buttons\nEnter, Space: press\nLeft, Right, mouse wheel: move a slider\n" +
        "F3: frame rate\nF11, Alt+Enter: full screen";

    /// <summary>
    /// Follows the English text section by section, so a changed key or rule has to be edited in
    /// both. Line breaks are written as [enter] here, not as newlines.
    /// </summary>
    const string russian =
        "<b>Как играть</b>[enter]Нажмите на площадку вокруг мяча, потяните, чтобы прицелиться, и отпустите. Забросьте мяч в кольцо: " +
        "каждый гол приносит очки, а чистый бросок, первый бросок и каждый отскок от стены дают ещё.[enter][enter]" +
        "<b>Управление</b>[enter]Свайп: мяч летит туда, куда вы ведёте.[enter]Рогатка: оттяните и отпустите, мяч летит в другую сторону.[enter][enter]" +
        "<b>Клавиши</b>[enter]Escape: пауза или продолжение игры, закрыть панель, выйти в меню после проигрыша[enter]" +
        "M: звук вкл. или выкл.[enter]Tab, Shift+Tab, стрелки: переход между кнопками[enter]Enter, пробел: нажать[enter]" +
        "Влево, вправо, колесо мыши: двигать ползунок[enter]F3: частота кадров[enter]F11, Alt+Enter: полный экран";

    public static GameObject Build(Transform canvas)
    {
        var card = SheetBlocks.Sheet(canvas, "Info template", Layout.Info.CardSize, Layout.Info.TitleY, "About", "Об игре", ButtonNames.InfoClose);
        // Sheet returns the inner card; its parent is the whole panel, which is what gets hidden
        // and returned.
        var root = card.Parent!;

        var body = Localized(AtLocal(card, "Body", Layout.Info.BodyAt, Layout.Info.BodySize), english, russian, Layout.Info.BodyFontSize, Theme.Text);
        body.Alignment = TextAnchor.UpperLeft;
        // The two languages differ in length, so the text may shrink to as little as half its size
        // to fit the same box.
        body.BestFit = true;
        body.MaxSize = Layout.Info.BodyFontSize;
        body.MinSize = Layout.Info.BodyFontSize / 2;

        var reset = SceneButtons.Wide(card, "Reset button", Vector2.Zero, IconKind.Close, "Erase all data", "Стереть всё", accent: false);
        // The button was created at zero; its real place is set here, relative to the card.
        reset.Transform.LocalPosition = new Vector3(0f, Layout.Info.ResetY, 0f);
        SceneButtons.Named(reset, ButtonNames.Reset);
        Confirm(card);

        // Build metadata after a plus sign is dropped below: "1.2.0+abc" shows as "Swish 1.2.0".
        // Without the attribute the label has no number.
        var version = typeof(InfoPanelBuilder).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
        Label(AtLocal(card, "Version", new Vector2(0f, Layout.Info.VersionY), new Vector2(600f, 50f)),
            "Swish " + version.Split('+')[0], Layout.Info.VersionFontSize, Theme.Muted);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// The box starts hidden inside the card, so opening the panel does not show the question by
    /// itself.
    /// </summary>
    static void Confirm(RectTransform card)
    {
        var box = AtLocal(card, ResetControl.confirmName, new Vector2(0f, Layout.Info.ConfirmY), Layout.Info.ConfirmSize);
        // As a raycast target the box takes presses that land between its buttons, keeping them
        // from controls underneath.
        Panel(box, Theme.Raised, Layout.Settings.RowRadius).RaycastTarget = true;
        Localized(AtLocal(box, "Question", new Vector2(0f, 80f), new Vector2(Layout.Info.ConfirmSize.X - 60f, 120f)),
            "Erase the best score, the records and every option?", "Стереть лучший результат, рекорды и все настройки?", 40, Theme.Text);
        // The same offset with opposite signs places the pair evenly about the middle, the erasing
        // choice on the left.
        Choice(box, ButtonNames.ResetYes, -Layout.Info.ConfirmButtonX, "Erase", "Стереть", accent: true);
        Choice(box, ButtonNames.ResetNo, Layout.Info.ConfirmButtonX, "Cancel", "Отмена", accent: false);
        box.GameObject.SetActive(false);
    }

    static void Choice(RectTransform box, string name, float x, string english, string russian, bool accent)
    {
        var rect = AtLocal(box, name, new Vector2(x, Layout.Info.ConfirmButtonsY), Layout.Info.ConfirmButtonSize);
        // A corner radius of half the height gives fully round ends: a height of 90 gives 45.
        var fill = Panel(rect, accent ? Theme.AccentPlaceholder : Theme.Surface, (int)(Layout.Info.ConfirmButtonSize.Y / 2f));
        if (accent) Accent(fill);
        // The fill is what the pointer hits, so the button on the same object needs it to be a
        // raycast target.
        fill.RaycastTarget = true;
        Localized(AtLocal(rect, "Label", Vector2.Zero, Layout.Info.ConfirmButtonSize), english, russian, Layout.Card.ButtonFontSize,
            accent ? Theme.OnAccent : Theme.Text);
        SceneButtons.Named(rect.GameObject.AddComponent<Button>(), name);
    }
}
