using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The consent panel's template and its holder on a canvas above the loading overlay: a short text, a
/// link to the policy, the consent box and the confirm button, which shows only while the box is ticked.</summary>
public static class ConsentPanelBuilder
{
    public static PolicyAccept Build()
    {
        var canvas = RootCanvas("Consent canvas", Layout.Consent.SortOrder, isLit: false);
        var template = Template(canvas);
        return canvas.GameObject.AddComponent(new PolicyAccept { policyTemplate = template });
    }

    static GameObject Template(Transform canvas)
    {
        var root = Layer(canvas, "Consent");
        Picture(root, null, Theme.Dim).RaycastTarget = true;
        var card = Centred(root, "Card", Layout.ScreenCenter, Layout.Consent.CardSize);
        Panel(card, Theme.Surface, Layout.Card.Radius).RaycastTarget = true;
        var title = Localized(AtLocal(card, "Title", new Vector2(0f, Layout.Consent.TitleY), new Vector2(Layout.Consent.CardSize.X - 80f, 120f)),
            "<b>Privacy</b>", "<b>Конфиденциальность</b>", Layout.Card.TitleFontSize, Theme.Text);
        // The Russian word is one line only at a smaller size.
        title.BestFit = true;
        title.MaxSize = Layout.Card.TitleFontSize;
        title.MinSize = Layout.Card.TitleFontSize / 2;
        var body = Localized(AtLocal(card, "Body", Layout.Consent.BodyAt, Layout.Consent.BodySize),
            "Swish keeps your best score and options on this device and counts what happens in the game. Please read the privacy policy and agree to it to play.",
            "Swish хранит ваш лучший результат и настройки на этом устройстве и ведёт счёт событиям в игре. Прочтите политику конфиденциальности и примите её, чтобы играть.",
            Layout.Card.TextFontSize - 8, Theme.Text);
        body.BestFit = true;
        body.MaxSize = Layout.Card.TextFontSize - 8;
        body.MinSize = 20;

        // The link is a named kit button, so the start screen opens it through the same link policy as "policy".
        // It is pressed through a clear image, not a UI button: the panel's first button is its confirm button.
        var link = AtLocal(card, "Policy link", new Vector2(0f, Layout.Consent.LinkY), new Vector2(700f, 90f));
        Picture(link, null, Color.Clear).RaycastTarget = true;
        Localized(AtLocal(link, "Label", Vector2.Zero, new Vector2(700f, 90f)),
            "<b>Read the privacy policy</b>", "<b>Политика конфиденциальности</b>", 40, Theme.Bonus);
        link.GameObject.AddComponent(new BrekButton { nameObject = ButtonNames.Policy, soundNames = [""] });

        var box = AtLocal(card, "Consent box", new Vector2(-330f, Layout.Consent.BoxY), new Vector2(Layout.Consent.BoxSize));
        Panel(box, Theme.Raised, 18).RaycastTarget = true;
        var tick = Icon(box, "Tick", IconKind.Check, Vector2.Zero, Layout.Consent.BoxSize * 0.7f, Theme.Text);
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Graphic = tick;
        var boxLabel = Localized(AtLocal(card, "Consent label", new Vector2(60f, Layout.Consent.BoxY), new Vector2(640f, 100f)),
            "I have read and accept the privacy policy", "Я прочитал(а) и принимаю политику", 36, Theme.Text);
        boxLabel.Alignment = TextAnchor.MiddleLeft;
        boxLabel.BestFit = true;
        boxLabel.MaxSize = 36;
        boxLabel.MinSize = 18;

        var confirm = SceneButtons.Wide(card, "Confirm button", Vector2.Zero, IconKind.Check, "Confirm", "Подтвердить", accent: true);
        confirm.Transform.LocalPosition = new Vector3(0f, Layout.Consent.ConfirmY, 0f);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
