namespace Swish.Game;

/// <summary>One lockable item: its id ("group_type_item" or a free id) and its price.</summary>
public sealed class LockElement
{
    public string idLockItem = "";

    /// <summary>0 free, −1 opened by a rewarded video, a positive number a price in coins.</summary>
    public int cost;
}
