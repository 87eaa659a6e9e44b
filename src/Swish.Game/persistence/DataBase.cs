using Swish.Engine;

namespace Swish.Game;

/// <summary>Configuration of the unlockables: the coins a rewarded video pays and the items with their prices.</summary>
public sealed class DataBase : IAsset
{
    public int coinForAds = 50;
    public List<LockElement> lockIdList = new();

    public bool IsContains(string id) => lockIdList.Exists(e => e.idLockItem == id);
}
