using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Rendering;
using static Swish.Game.PanelBlocks;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The offer popup on a canvas of its own over the panels: a dimmed backdrop that takes every press,
/// the message, and yes over no. It waits inactive until an offer opens it.</summary>
public static class AdsPopupBuilder
{
    public static BrekAdsPopup Build()
    {
        var canvas = RootCanvas("Popup canvas", Layout.Popup.SortOrder, isLit: false);
        var card = Card(canvas, "Offer popup");
        var message = Label(AtLocal(card, "Message", Layout.Popup.MessageAt, Layout.Popup.MessageSize), "",
            Layout.Popup.MessageFontSize, Theme.Text);
        message.RichText = true;
        message.WordWrap = true;
        var yes = SceneButtons.Wide(card, "Yes button", ScreenPoint(Layout.Popup.YesOffset), IconKind.Check, "Yes", "Да", accent: true);
        var no = SceneButtons.Wide(card, "No button", ScreenPoint(Layout.Popup.NoOffset), IconKind.Close, "No", "Нет", accent: false);
        var root = card.Parent!.GameObject;
        var popup = root.AddComponent(new BrekAdsPopup { messageText = message });
        yes.OnClick.Subscribe(_ => popup.BtnYes()).AddTo(popup);
        no.OnClick.Subscribe(_ => popup.BtnNo()).AddTo(popup);
        root.SetActive(false);
        return popup;
    }
}
