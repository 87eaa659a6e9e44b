using Swish.Engine;
using Swish.Engine.Persistence;

namespace Swish.Game;

/// <summary>The keys the player has chosen for throw, pause, mute and back, each stored by its code. A key is
/// taken by one thing only: one already bound, or one the game keeps (the aiming keys, Shift, Enter, Tab and
/// the function keys), is refused with a message saying what uses it. A stored set that breaks that rule
/// (an edited file) is set back to the defaults.</summary>
public sealed class KeyBindings
{
    static readonly KeyAction[] Actions = Enum.GetValues<KeyAction>();
    static readonly int[] Defaults = [KeyCodes.Space, KeyCodes.P, KeyCodes.M, KeyCodes.Escape];
    static readonly string[] StoreKeys = [PrefKeys.KeyThrow, PrefKeys.KeyPause, PrefKeys.KeyMute, PrefKeys.KeyBack];

    // The game's own keys: the aim (arrows and WASD), fine steps, the menus' Enter and Tab, the window's keys.
    static readonly int[] KeptKeys =
    [
        KeyCodes.Left, KeyCodes.Right, KeyCodes.Up, KeyCodes.Down, KeyCodes.W, KeyCodes.A, KeyCodes.S, KeyCodes.D,
        KeyCodes.LeftShift, KeyCodes.RightShift, KeyCodes.LeftAlt, KeyCodes.RightAlt, KeyCodes.Enter,
        KeyCodes.KeypadEnter, KeyCodes.Tab, KeyCodes.F3, KeyCodes.F11, KeyCodes.F12,
    ];

    readonly IPreferenceStore store;
    readonly int[] codes = new int[Actions.Length];

    public KeyBindings(IPreferenceStore store)
    {
        this.store = store;
        for (int i = 0; i < codes.Length; i++) codes[i] = store.GetInt(StoreKeys[i], Defaults[i]);
        if (IsSound()) return;
        Log.Warning("The stored keys clash or are not keys; the default keys are used.");
        for (int i = 0; i < codes.Length; i++) Store((KeyAction)i, Defaults[i]);
    }

    /// <summary>The code of the key bound to the action.</summary>
    public int this[KeyAction action] => codes[(int)action];

    /// <summary>The action whose key is being chosen (its row waits for a key), or null.</summary>
    public KeyAction? Choosing { get; set; }

    /// <summary>Binds the key to the action and stores it; false, with the message to show, when the key is no
    /// key or is in use. The action's own key is accepted as it stands.</summary>
    public bool TryBind(KeyAction action, int code, bool ru, out string refusal)
    {
        refusal = "";
        if (code <= 0 || code >= KeyCodes.Limit)
        {
            refusal = ru ? "Эту клавишу нельзя выбрать" : "That key cannot be chosen";
            return false;
        }
        if (UserOf(code, action, ru) is { } user)
        {
            refusal = ru ? $"{KeyCodes.Name(code, ru)} уже занята: {user}" : $"{KeyCodes.Name(code, ru)} is already used for {user}";
            return false;
        }
        Store(action, code);
        return true;
    }

    /// <summary>The name of what uses the key, apart from <paramref name="except"/>; null when it is free.</summary>
    string? UserOf(int code, KeyAction except, bool ru)
    {
        if (Array.IndexOf(KeptKeys, code) >= 0) return KeptName(code, ru);
        foreach (var action in Actions)
            if (action != except && codes[(int)action] == code) return Name(action, ru);
        return null;
    }

    public static string Name(KeyAction action, bool ru) => action switch
    {
        KeyAction.Throw => ru ? "бросок" : "throw",
        KeyAction.Pause => ru ? "пауза" : "pause",
        KeyAction.Mute => ru ? "звук" : "sound",
        _ => ru ? "назад" : "back",
    };

    static string KeptName(int code, bool ru) => code switch
    {
        KeyCodes.LeftShift or KeyCodes.RightShift => ru ? "точное прицеливание" : "fine aiming",
        KeyCodes.Enter or KeyCodes.KeypadEnter or KeyCodes.Tab => ru ? "меню" : "the menus",
        KeyCodes.LeftAlt or KeyCodes.RightAlt or KeyCodes.F11 => ru ? "полный экран" : "full screen",
        KeyCodes.F3 => ru ? "частота кадров" : "the frame rate",
        KeyCodes.F12 => ru ? "снимок экрана" : "screenshots",
        _ => ru ? "прицеливание" : "aiming",
    };

    bool IsSound()
    {
        for (int i = 0; i < codes.Length; i++)
        {
            if (codes[i] <= 0 || codes[i] >= KeyCodes.Limit || Array.IndexOf(KeptKeys, codes[i]) >= 0) return false;
            for (int j = 0; j < i; j++)
                if (codes[j] == codes[i]) return false;
        }
        return true;
    }

    void Store(KeyAction action, int code)
    {
        codes[(int)action] = code;
        store.SetInt(StoreKeys[(int)action], code);
    }
}
