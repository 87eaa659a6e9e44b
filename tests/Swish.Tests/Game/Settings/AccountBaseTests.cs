/*
 * Checks how AccountBase picks the entry for the account in use and builds links from its value
 * array. Gaps are answered with a fallback and an error line instead of an exception. LogCapture
 * collects those lines once the data is built.
 */
using Swish.Engine;
using Swish.Game;
using Swish.Tests.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Game.Settings;

public class AccountBaseTests
{
    static AccountBase WithEntries(params Accounts[] entries) => new() { accounts = entries };

    /// <summary>
    /// Position 1 holds the publisher and position 4 the policy link; the others are filler here.
    /// </summary>
    static Accounts Entry(string publisher, string policy) =>
        new() { code = AccountName.Kolbrin, value = ["com.example.*", publisher, "#tag", "navy", policy] };

    [Fact]
    public void The_entry_of_the_account_in_use_gives_the_publisher_search_and_the_policy_link()
    {
        var ab = WithEntries(Entry("A & B/C", "https://example.com/p"));
        ab.urlPublisherSearch = "https://example.com/search?pub={0}";

        Assert.Equal("https://example.com/search?pub=A%20%26%20B%2FC", ab.GetPublisherSearchLink());
        Assert.Equal("https://example.com/p", ab.GetPolicyLink());
    }

    [Fact]
    public void Without_an_entry_for_the_account_the_first_one_is_used_with_an_error_line()
    {
        var first = Entry("first", "https://example.com/1");
        var ab = WithEntries(first, Entry("second", "https://example.com/2"));
        // No entry carries this code, so the lookup falls back to the first.
        ab.accountName = (AccountName)5;
        using var log = new LogCapture();

        Assert.Same(first, ab.GetAccounts());
        Assert.Equal([(LogLevel.Error, "Не заданн аккаунт")], log.Lines);
    }

    [Fact]
    public void No_entries_or_a_short_entry_give_empty_links_with_error_lines()
    {
        var empty = WithEntries();
        var shortEntry = WithEntries(new Accounts { code = AccountName.Kolbrin, value = ["x", "name"] });
        using var log = new LogCapture();

        Assert.Null(empty.GetAccounts());
        Assert.Equal("", empty.GetPolicyLink());
        Assert.Equal("", shortEntry.GetPolicyLink());
        // Three calls give four lines, so at least one call logs more than once.
        Assert.Equal(4, log.Problems.Length);
    }
}
