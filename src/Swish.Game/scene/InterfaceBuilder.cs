using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The unlit canvas over the play field: the menu and play screens, then the pause and lose panels, the
/// settings panel and the accessibility panel over it, the looks and records panels above them, and the info panel's template. Over that canvas lie the loading
/// overlay, the consent panel, the offer popup, the keyboard's focus frame and, above all, the toast, each on a
/// canvas of its own.</summary>
public static class InterfaceBuilder
{
    public static InterfaceParts Build()
    {
        var canvas = RootCanvas("Interface", sortOrder: 10, isLit: false);
        var menu = MenuScreenBuilder.Build(canvas);
        var play = PlayScreenBuilder.Build(canvas);
        var pause = PausePanelBuilder.Build(canvas);
        var lose = LosePanelBuilder.Build(canvas);
        var settings = SettingsPanelBuilder.Build(canvas);
        AccessPanelBuilder.Build(canvas);
        var info = InfoPanelBuilder.Build(canvas);
        var loading = LoadingOverlayBuilder.Build();
        ConsentPanelBuilder.Build();
        FocusFrameBuilder.Build();
        LooksPanelBuilder.Build(canvas, menu.Screen.Transform);
        RecordsPanelBuilder.Build(canvas, menu.Screen.Transform);
        AdsPopupBuilder.Build();
        ToastBuilder.Build();
        return new InterfaceParts(canvas, menu, play, pause, lose, settings, info, loading);
    }
}
