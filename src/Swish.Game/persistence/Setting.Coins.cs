namespace Swish.Game;

public sealed partial class Setting
{
    /// <summary>Adds coins to the balance; a balance at the top of the int range stays there rather than wrap.</summary>
    public void AddCoins(int amount) => coin.Value = (int)Math.Clamp((long)coin.Value + amount, int.MinValue, int.MaxValue);

    /// <summary>Takes the price from the balance if the balance covers it; false (and nothing taken) otherwise.</summary>
    public bool TrySpendCoins(int cost)
    {
        if (cost < 0 || coin.Value < cost) return false;
        coin.Value -= cost;
        return true;
    }
}
