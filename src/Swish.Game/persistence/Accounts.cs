namespace Swish.Game;

/// <summary>One publisher account: package pattern, publisher name, hashtag, style word, privacy-policy link.</summary>
public sealed class Accounts
{
    public const int publisherNameIndex = 1;
    public const int policyLinkIndex = 4;

    public AccountName code;
    public string[] value = new string[5];
}
