using Swish.Engine;

namespace Swish.Game;

/// <summary>Configuration of the publisher account: its name, its links and the store's publisher search.</summary>
public sealed class AccountBase : IAsset
{
    const string publisherPlaceholder = "{0}";

    public AccountName accountName = AccountName.Kolbrin;

    /// <summary>The store page of this app; nothing in the game reads it.</summary>
    public string urlAppMarket = "ссылка на аппу";

    /// <summary>The store's search for one publisher's apps; "{0}" stands for the publisher name.</summary>
    public string urlPublisherSearch = "";

    public Accounts[] accounts =
    [
        new() { code = AccountName.Kolbrin, value = ["", "Kolbrin", "#kolbrin", "white", ""] },
    ];

    /// <summary>The entry of <see cref="accountName"/>; the first entry, with an error line, when it has none.</summary>
    public Accounts? GetAccounts()
    {
        foreach (var account in accounts)
            if (account.code == accountName) return account;
        Log.Error("Не заданн аккаунт");
        return accounts.Length > 0 ? accounts[0] : null;
    }

    /// <summary>The publisher search with the publisher name of the account entry filled in.</summary>
    public string GetPublisherSearchLink() =>
        urlPublisherSearch.Replace(publisherPlaceholder, Uri.EscapeDataString(AccountValue(Accounts.publisherNameIndex)));

    /// <summary>The privacy-policy link of the account entry.</summary>
    public string GetPolicyLink() => AccountValue(Accounts.policyLinkIndex);

    string AccountValue(int index)
    {
        var values = GetAccounts()?.value;
        if (values != null && index < values.Length && values[index] != null) return values[index];
        Log.Error($"AccountBase: the account entry has no value {index}.");
        return "";
    }
}
