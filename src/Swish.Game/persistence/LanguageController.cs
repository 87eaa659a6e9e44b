namespace Swish.Game;

/// <summary>Texts that code looks up by key: Russian on a Russian system, English everywhere else.</summary>
public static class LanguageController
{
    // Rows after "error" and "saved" serve the maker's other apps; this game never asks for them.
    public static readonly Trans[] translations =
    [
        new("tolvo_failed", "Не удалось загрузить видео. Проверьте соединение с интернетом", "Failed to load the video. Check internet connection"),
        new("error", "Ошибка", "Error"),
        new("speech_failed", "Речь не распознана. Попробуйте ещё раз", "Speech was not recognized. Please try again"),
        new("image_saved", "Картинка сохранена в галерею", "The picture was saved to the gallery"),
        new("video", "Открыть новый элемент за просмотр рекламы?", "Open new element for viewing ads?"),
        new("yes", "Да", "Yes"),
        new("saved", "Сохранено", "Saved"),
        new("share", "Смотри, во что я играю!", "Look what I'm playing!"),
        new("inapp", "в приложении", "in the app"),
        new("app_name", "Название приложения на русском", "App Name"),
    ];

    /// <summary>The text for the key in the device's language, or the key itself when no row has it.</summary>
    public static string GetString(string s)
    {
        foreach (var row in translations)
            if (row.code == s) return row.val[BrekLab.IsRu() ? 0 : 1];
        return s;
    }
}
