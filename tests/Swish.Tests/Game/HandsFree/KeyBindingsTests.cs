/*
 * Checks how the chosen keys are bound, refused, stored and repaired. The tests reach the key set
 * through AccessOptions for a headless host's world and change it with TryBind, which answers
 * false with a message when it refuses. The codes live in the host's store, so a second host on
 * the same data folder shows what was kept.
 */
using Swish.Engine.Hosting;
using Swish.Game;
using Swish.Tests.Support;

namespace Swish.Tests.Game.HandsFree;

/// <summary>The keys the player chooses for throw, pause, mute and back: stored, each key used once only, a key
/// in use refused with what uses it, and a stored set that breaks that set back to the defaults.</summary>
public sealed class KeyBindingsTests
{
    [Fact]
    public void The_defaults_are_the_keys_the_game_always_had()
    {
        using var host = new HeadlessHost();
        var keys = AccessOptions.Of(host.World).keys;
        Assert.Equal(KeyCodes.Space, keys[KeyAction.Throw]);
        Assert.Equal(KeyCodes.P, keys[KeyAction.Pause]);
        Assert.Equal(KeyCodes.M, keys[KeyAction.Mute]);
        Assert.Equal(KeyCodes.Escape, keys[KeyAction.Back]);
    }

    /// <summary>
    /// The cases cover keys held by another action, keys fixed for aiming, fine aiming and the
    /// menus, and codes that are no key. Both 0 and KeyCodes.Limit are refused, so Limit itself
    /// lies outside the range.
    /// </summary>
    [Theory]
    [InlineData(KeyAction.Throw, KeyCodes.M, "M is already used for sound")]
    [InlineData(KeyAction.Pause, KeyCodes.Escape, "Esc is already used for back")]
    [InlineData(KeyAction.Mute, KeyCodes.Left, "Left is already used for aiming")]
    [InlineData(KeyAction.Back, KeyCodes.W, "W is already used for aiming")]
    [InlineData(KeyAction.Throw, KeyCodes.LeftShift, "Shift is already used for fine aiming")]
    [InlineData(KeyAction.Mute, KeyCodes.Enter, "Enter is already used for the menus")]
    [InlineData(KeyAction.Pause, 0, "That key cannot be chosen")]
    [InlineData(KeyAction.Pause, KeyCodes.Limit, "That key cannot be chosen")]
    public void A_key_in_use_is_refused_and_the_old_key_stays(KeyAction action, int code, string message)
    {
        using var host = new HeadlessHost();
        var keys = AccessOptions.Of(host.World).keys;
        int before = keys[action];
        Assert.False(keys.TryBind(action, code, ru: false, out var refusal));
        Assert.Equal(message, refusal);
        Assert.Equal(before, keys[action]);
    }

    [Fact]
    public void A_free_key_is_bound_stored_and_read_back_and_its_old_key_is_free_again()
    {
        using var data = new TempFolder();
        using (var host = new HeadlessHost(data.Path))
        {
            var keys = AccessOptions.Of(host.World).keys;
            // The order matters: throw moves from Space to 84 first, which frees Space for mute.
            // Binding Space to mute a second time also succeeds, because an action's own key does
            // not count as taken.
            Assert.True(keys.TryBind(KeyAction.Throw, 84, ru: false, out _));
            Assert.True(keys.TryBind(KeyAction.Mute, KeyCodes.Space, ru: false, out _));
            Assert.True(keys.TryBind(KeyAction.Mute, KeyCodes.Space, ru: false, out _));
            host.Store.Flush();
        }
        using var again = new HeadlessHost(data.Path);
        var stored = AccessOptions.Of(again.World).keys;
        Assert.Equal(84, stored[KeyAction.Throw]);
        Assert.Equal(KeyCodes.Space, stored[KeyAction.Mute]);
        // M was the default for mute, which now sits on Space, so pause can take it.
        Assert.True(stored.TryBind(KeyAction.Pause, KeyCodes.M, ru: false, out _));
    }

    /// <summary>
    /// The three cases are one key for two actions, an aiming key used for throw, and a negative
    /// code.
    /// </summary>
    [Theory]
    [InlineData(KeyCodes.P, KeyCodes.P)]
    [InlineData(KeyCodes.Up, KeyCodes.P)]
    [InlineData(-3, KeyCodes.P)]
    public void A_stored_set_that_clashes_or_holds_no_key_is_set_back_to_the_defaults(int throwCode, int pauseCode)
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        // The codes go into the store before the key set is first asked for, so that it meets them
        // when it loads. The repair also writes the default back to the store and logs a single
        // problem.
        host.Store.SetInt(PrefKeys.KeyThrow, throwCode);
        host.Store.SetInt(PrefKeys.KeyPause, pauseCode);
        var keys = AccessOptions.Of(host.World).keys;
        Assert.Equal(KeyCodes.Space, keys[KeyAction.Throw]);
        Assert.Equal(KeyCodes.P, keys[KeyAction.Pause]);
        Assert.Equal(KeyCodes.Space, host.Store.GetInt(PrefKeys.KeyThrow, 0));
        Assert.Single(log.Problems);
    }
}
