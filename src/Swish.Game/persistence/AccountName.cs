/*
 * Selects which entry of AccountBase.accounts GetAccounts returns, by matching its code.
 */
namespace Swish.Game;

public enum AccountName
{
    Kolbrin = 0,
}
