using System.Collections;
using Swish.Engine;
using Swish.Engine.Routines;

namespace Swish.Game;

/// <summary>The table of named analytics counters that lives across launches in the preference store.
/// Loaded once per run, kept in memory, written every 300 seconds of real time, on pause and on quit.</summary>
public sealed class BrekAnalyticsBase : Behaviour
{
    public const int numberOverDotRound = 2;

    /// <summary>Kind of a counter that was never given one.</summary>
    public const int typeNone = 99;

    /// <summary>Appended to <see cref="dataName"/> for the key that keeps a stored text that could not be read.</summary>
    public const string brokenSuffix = "_broken";

    const float autoSaveSeconds = 300f;

    // A single-precision constant, so a missing counter reads -0.10999999940395355.
    const float missingValue = -0.11f;

    public string dataName = "analytics_base";
    public DataSave ds = new();

    string? saveNote;

    static AnalyticsRunState Run => World.Current!.Local(static _ => new AnalyticsRunState());

    /// <summary>True once the record has been loaded in this run.</summary>
    public static bool isInit
    {
        get => Run.isInit;
        private set => Run.isInit = value;
    }

    /// <summary>The world's one instance in a loaded scene, inactive ones included.</summary>
    public static BrekAnalyticsBase? Inst => SingleInstance.Of<BrekAnalyticsBase>(InstanceSearch.InLoadedScene);

    protected override void Awake()
    {
        if (Inst != this)
        {
            World.Destroy(GameObject);
            return;
        }
        World.Scenes.DontDestroyOnLoad(GameObject);
        StartRoutine(InitAtEndOfFrame());
    }

    IEnumerator InitAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Init();
    }

    /// <summary>Loads the record and counts the launch, once per run.</summary>
    public void Init()
    {
        if (isInit) return;
        ds = LoadRecord();
        AddValue("count_launch_app", 3, 1);
        StartRoutine(AutoSave());
        isInit = true;
    }

    IEnumerator AutoSave()
    {
        var wait = new WaitForSecondsRealtime(autoSaveSeconds);
        while (true)
        {
            yield return wait;
            SaveProgress();
        }
    }

    DataSave LoadRecord()
    {
        if (!World.Preferences.HasKey(dataName)) return CreateRecord();
        var record = PrefsSerializer.Load(dataName, out var problem);
        if (record is null)
        {
            SetAsideUnreadable(problem);
            return CreateRecord();
        }
        this.Log("Загрузка аналтики базы: " + dataName, "ffffcc");
        return record;
    }

    DataSave CreateRecord()
    {
        var record = new DataSave { version = 1 };
        PrefsSerializer.Save(dataName, record);
        this.Log("Создание аналтики базы: " + dataName, "ffffcc");
        return record;
    }

    // The counters are gone for this run, but the text stays in the store for whoever wants to look at it.
    void SetAsideUnreadable(string problem)
    {
        var brokenKey = dataName + brokenSuffix;
        World.Preferences.SetString(brokenKey, World.Preferences.GetString(dataName));
        Log.Warning($"The analytics record \"{dataName}\" could not be read ({problem}); starting a new one, the old text is kept under \"{brokenKey}\".");
    }

    /// <summary>The counter, or null (with a diagnostic line) when there is none.</summary>
    public AnaliticSet? GetSet(string idName)
    {
        var set = Find(idName);
        if (set is null) this.Log("АналитикаSet <b>" + idName + "</b> не найден", "ff2222");
        return set;
    }

    /// <summary>The counter's value; -0.10999999940395355 when it is missing.</summary>
    public double GetValue(string idName) => GetSet(idName)?.value ?? missingValue;

    public void AddValue(string idName, double addValue)
    {
        var set = Find(idName);
        SetValue(idName, set is null ? addValue : set.value + addValue);
    }

    public void AddValue(string idName, int type, double addValue)
    {
        AddValue(idName, addValue);
        SetType(idName, type);
    }

    /// <summary>Stores the value rounded to <see cref="numberOverDotRound"/> places, ties to even.</summary>
    public void SetValue(string idName, double newValue)
    {
        var rounded = Math.Round(newValue, numberOverDotRound, MidpointRounding.ToEven);
        (Find(idName) ?? Append(idName, typeNone)).value = rounded;
    }

    /// <summary>Keeps the larger of the stored value and <paramref name="newValue"/>, unrounded; returns the counter.</summary>
    public AnaliticSet SetValueBiggest(string idName, double newValue)
    {
        var set = GetSet(idName);
        if (set is null)
        {
            set = Append(idName, typeNone);
            set.value = newValue;
        }
        else if (newValue > set.value)
        {
            set.value = newValue;
        }
        return set;
    }

    public void SetType(string idName, int numType) => (Find(idName) ?? Append(idName, numType)).type = numType;

    /// <summary>Writes the record now, kinds ascending and names in order within a kind; nothing before it is loaded.</summary>
    public void SaveProgress()
    {
        if (!isInit) return;
        SortForSaving(ds.sets);
        PrefsSerializer.Save(dataName, ds);
        this.Log(saveNote ??= "Сохранение аналтики базы: " + dataName, "ffffcc");
    }

    // By kind, then by name, ordinally; equal keys keep their order. In place: the table is short and this runs
    // every few minutes of play.
    static void SortForSaving(List<AnaliticSet> sets)
    {
        for (int i = 1; i < sets.Count; i++)
        {
            var set = sets[i];
            int j = i - 1;
            for (; j >= 0 && ComesAfter(sets[j], set); j--) sets[j + 1] = sets[j];
            sets[j + 1] = set;
        }
    }

    static bool ComesAfter(AnaliticSet a, AnaliticSet b) =>
        a.type != b.type ? a.type > b.type : string.CompareOrdinal(a.idName, b.idName) > 0;

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        this.Log("Сохранение аналтики в паузе", "ffffcc");
        SaveProgress();
    }

    protected override void OnApplicationQuit()
    {
        this.Log(" Сохранение аналтики на выходе из приложения", "ffffcc");
        SaveProgress();
    }

    AnaliticSet? Find(string idName)
    {
        foreach (var set in ds.sets)
            if (string.Equals(set.idName, idName, StringComparison.Ordinal)) return set;
        return null;
    }

    AnaliticSet Append(string idName, int type)
    {
        var set = new AnaliticSet { idName = idName, type = type };
        ds.sets.Add(set);
        return set;
    }
}
