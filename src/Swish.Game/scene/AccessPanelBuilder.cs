using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;
using Words = Swish.Game.OptionRows.Words;

namespace Swish.Game;

/// <summary>The accessibility panel, opened from the settings card over it: a card of option rows a page at a time,
/// the pager under them and a close button. Each option is one row made by <see cref="OptionPages"/>.</summary>
public static class AccessPanelBuilder
{
    public static AccessPanel Build(Transform canvas)
    {
        var root = Layer(canvas, "Access");
        var card = SheetBlocks.Sheet(root, "Access panel", Layout.Settings.CardSize, Layout.Settings.TitleY, "Accessibility", "Доступность",
            ButtonNames.AccessClose);
        var panel = card.Parent!.GameObject;
        var pages = new OptionPages(card, panel.AddComponent<OptionBindings>());

        pages.Slider(PrefKeys.SoundVolume, new Words("Volume", "Громкость"), 0f, 1f, static w => AccessOptions.Of(w).volume);
        pages.Slider(PrefKeys.Sensitivity, new Words("Sensitivity", "Чуткость"), 0.7f, 1.3f, static w => AccessOptions.Of(w).sensitivity);
        pages.Percent(PrefKeys.GameSpeed, new Words("Game speed", "Скорость игры"), AccessOptions.Speeds, static w => AccessOptions.Of(w).speed);
        pages.Percent(PrefKeys.TextSize, new Words("Text size", "Размер текста"), AccessOptions.TextSizes, static w => AccessOptions.Of(w).textSize);
        pages.Choice(PrefKeys.Language, new Words("Language", "Язык"), TextLanguage.Choices,
            [new("System", "Системный"), new("English", "English"), new("Русский", "Русский")], static w => AccessOptions.Of(w).language);
        pages.Toggle(PrefKeys.ReducedMotion, new Words("Reduced motion", "Меньше движения"), static w => AccessOptions.Of(w).reducedMotion);
        pages.Toggle(PrefKeys.TapToAim, new Words("Tap to aim", "Прицел касанием"), static w => AccessOptions.Of(w).tapToAim);
        pages.Toggle(PrefKeys.SafeColours, new Words("Colour-blind colours", "Цвета для дальтоников"), static w => AccessOptions.Of(w).safeColours);
        pages.Toggle(PrefKeys.HighContrast, new Words("High contrast", "Высокий контраст"), static w => AccessOptions.Of(w).highContrast);
        KeyRow(pages, PrefKeys.KeyThrow, new Words("Throw key", "Бросок"), KeyAction.Throw);
        KeyRow(pages, PrefKeys.KeyPause, new Words("Pause key", "Пауза"), KeyAction.Pause);
        KeyRow(pages, PrefKeys.KeyMute, new Words("Sound key", "Звук"), KeyAction.Mute);
        KeyRow(pages, PrefKeys.KeyBack, new Words("Back key", "Назад"), KeyAction.Back);

        var previous = Pager(card, ButtonNames.AccessPrevious, -1, IconKind.Back, new Words("Back", "Назад"));
        var next = Pager(card, ButtonNames.AccessNext, +1, IconKind.Play, new Words("Next", "Далее"));
        var number = Label(AtLocal(card, "Page number", new Vector2(0f, Layout.Access.PageNumberY), new Vector2(300f, 50f)), "",
            Layout.Access.PageNumberFontSize, Theme.Muted);
        panel.SetActive(false);
        return root.GameObject.AddComponent(new AccessPanel
        {
            panel = panel,
            pages = [.. pages.Pages],
            previous = previous,
            next = next,
            pageNumber = number,
        });
    }

    static void KeyRow(OptionPages pages, string name, Words label, KeyAction action)
    {
        var (page, y) = pages.Place();
        OptionRows.KeyChoice(page, name, y, label, action);
    }

    static GameObject Pager(RectTransform card, string name, int side, IconKind icon, Words words)
    {
        var button = SceneButtons.Wide(card, name, Vector2.Zero, icon, words.English, words.Russian, accent: false, half: true);
        button.Transform.LocalPosition = new Vector3(side * Layout.Access.PagerX, Layout.Access.PagerY, 0f);
        SceneButtons.Named(button, name);
        return button.GameObject;
    }
}
