using System.Globalization;
using Swish.Engine;

namespace Swish.Game;

public sealed partial class Setting
{
    /// <summary>Whether the item chooseNum_type_item is open.</summary>
    public bool GetOpenItem(int chooseNum, int type, int item) => GetOpenItem(ItemKey(chooseNum, type, item));

    /// <summary>Whether the item is open: god mode, or stored as 0, or never stored at all.</summary>
    public bool GetOpenItem(string idText) => isGodMode || World.Preferences.GetInt(idText, 0) == 0;

    public int GetCostItem(int a, int b, int c) => GetCostItem(ItemKey(a, b, c));

    /// <summary>The item's price from the lock list; 0 with a warning when the list has no such item.</summary>
    public int GetCostItem(string idText)
    {
        var element = db.lockIdList.Find(e => e.idLockItem == idText);
        if (element != null) return element.cost;
        Log.Warning("Цена не найдена <b>" + idText + "</b>");
        return 0;
    }

    public void OnLockSaveItem(int chooseNum, int type, int item, bool isOpen) =>
        OnLockSaveItem(ItemKey(chooseNum, type, item), isOpen);

    public void OnLockSaveItem(string idText, bool isOpen) => World.Preferences.SetInt(idText, isOpen ? 0 : 1);

    /// <summary>Opens every item until the game restarts.</summary>
    public void OnLockAllItem() => isGodMode = true;

    // Invariant digits: a culture with its own minus sign must not give a negative number another key.
    static string ItemKey(int chooseNum, int type, int item) =>
        string.Create(CultureInfo.InvariantCulture, $"{chooseNum}_{type}_{item}");
}
