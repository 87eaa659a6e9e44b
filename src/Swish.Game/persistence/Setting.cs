using R3;
using Swish.Engine;

namespace Swish.Game;

/// <summary>The player's progress that outlives every screen: coins, the lock state of the items and the
/// accent colour. The first instance lives for the whole run; a later one destroys itself.</summary>
public sealed partial class Setting : Behaviour
{
    const string versionKey = PrefKeys.Version;
    const string coinKey = PrefKeys.Coin;


    public AccountBase ab = new();
    public DataBase db = new();
    public ReactiveProperty<int> coin = new(0);

    /// <summary>The item group the lock buttons read; nothing in this game changes it.</summary>
    public int choose;

    /// <summary>While true every item counts as open; never stored.</summary>
    public bool isGodMode;

    public ReactiveProperty<Color> accentColor = new(Color.White);
    public List<Color> startAccentColorList = new();

    readonly SerialDisposable coinWriter = new();
    readonly SerialDisposable safeWatch = new();

    public Setting()
    {
        AddOnDestroy(coinWriter);
        AddOnDestroy(safeWatch);
    }

    /// <summary>The world's one instance in a loaded scene, inactive ones included.</summary>
    public static Setting? Inst => SingleInstance.Of<Setting>(InstanceSearch.InLoadedScene);

    /// <summary>Loads the progress and ties the coin balance to the store.</summary>
    public void Init()
    {
        LoadProgress();
        coin.Value = World.Preferences.GetInt(coinKey, 0);
        // The start screen calls this again after every scene load; one writer is enough.
        coinWriter.Disposable = coin.Subscribe(value => World.Preferences.SetInt(coinKey, value));
        safeWatch.Disposable = AccessOptions.Of(World).safeColours.Skip(1).Subscribe(_ => accentColor.Value = GetSaveAccentColor(false));
    }

    /// <summary>Stores the first-launch state of coins and items, then loads the accent colour.</summary>
    public void LoadProgress()
    {
        var prefs = World.Preferences;
        if (!prefs.HasKey(versionKey))
        {
            prefs.SetInt(versionKey, 0);
            prefs.SetInt(coinKey, 0);
            foreach (var element in db.lockIdList)
                prefs.SetInt(element.idLockItem, element.cost != 0 ? 1 : 0);
        }
        accentColor.Value = GetSaveAccentColor(false);
    }

    protected override void Start()
    {
        isGodMode = false;
        if (Inst == this) World.Scenes.DontDestroyOnLoad(GameObject);
        else World.Destroy(GameObject);
    }
}
