using System.Globalization;

namespace Swish.Game;

/// <summary>The records' figures as the panel writes them, in English or Russian: the captions of the grid in
/// its order, the values of a mode, a date, a time played and a row of the top ten.</summary>
public static class RecordsTexts
{
    public static readonly (string English, string Russian)[] Captions =
    [
        ("Games", "Игры"), ("Best score", "Лучший счёт"), ("Accuracy", "Точность"),
        ("Goals", "Голы"), ("Throws", "Броски"), ("Longest run", "Лучшая серия"),
        ("Perfect", "Идеально"), ("One throw", "С одного броска"), ("Off a wall", "От стены"),
        ("Continues", "Продолжения"), ("Time played", "Время в игре"), ("Best on", "Дата рекорда"),
    ];

    static readonly string[] englishMonths = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];
    static readonly string[] russianMonths = ["янв", "фев", "мар", "апр", "мая", "июн", "июл", "авг", "сен", "окт", "ноя", "дек"];

    /// <summary>The values of the grid, in the order of <see cref="Captions"/>; the accuracy is the share of goals
    /// scored with a level's first throw.</summary>
    public static string[] Values(ModeRecords m, bool ru) =>
    [
        Number(m.Games), Number(m.Best), m.Goals == 0 ? "–" : Percent(m.Accuracy),
        Number(m.Goals), Number(m.Throws), Number(m.LongestRun),
        Number(m.Perfects), Number(m.OneThrows), Number(m.BounceGoals),
        Number(m.Continues), Duration(m.Seconds, ru), m.BestDate is { } date ? Date(date, ru) : "–",
    ];

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A share from 0 to 1 as whole per cent, rounded down so that 99.6 % is never shown as 100 %.</summary>
    public static string Percent(double share) => ((int)Math.Floor(share * 100 + 1e-9)).ToString(CultureInfo.InvariantCulture) + "%";

    public static string Date(DateTimeOffset date, bool ru) =>
        $"{date.Day} {(ru ? russianMonths : englishMonths)[date.Month - 1]} {date.Year}";

    /// <summary>Seconds as seconds, minutes, or hours and minutes.</summary>
    public static string Duration(double seconds, bool ru)
    {
        long whole = (long)Math.Max(0, seconds);
        if (whole < 60) return whole + (ru ? " с" : " s");
        long minutes = whole / 60;
        if (minutes < 60) return minutes + (ru ? " мин" : " min");
        return $"{minutes / 60} {(ru ? "ч" : "h")} {minutes % 60:00} {(ru ? "мин" : "min")}";
    }

    public static string TopRow(int rank, TopEntry entry, bool ru) =>
        $"{rank}.  <b>{entry.Score}</b>   {Date(entry.Date, ru)}";

    public static string EmptyTopRow(int rank) => $"{rank}.  –";
}
