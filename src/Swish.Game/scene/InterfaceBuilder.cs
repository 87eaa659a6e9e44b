using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The unlit canvas over the play field: the menu and play screens, then the pause and lose panels
/// above them; the offer popup and the toast on canvases of their own over them.</summary>
public static class InterfaceBuilder
{
    public static InterfaceParts Build()
    {
        var canvas = RootCanvas("Interface", sortOrder: 10, isLit: false);
        var menu = MenuScreenBuilder.Build(canvas);
        var play = PlayScreenBuilder.Build(canvas);
        var pause = PausePanelBuilder.Build(canvas);
        var lose = LosePanelBuilder.Build(canvas);
        AdsPopupBuilder.Build();
        ToastBuilder.Build();
        return new InterfaceParts(canvas, menu, play, pause, lose);
    }
}
