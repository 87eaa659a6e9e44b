namespace Swish.Game;

/// <summary>Keyboard key codes as the desktop's window library numbers them (printable keys by their ASCII
/// capital, the rest from 256 up), and their names for the player.</summary>
public static class KeyCodes
{
    public const int Space = 32, A = 65, D = 68, M = 77, P = 80, S = 83, W = 87;
    public const int Escape = 256, Enter = 257, Tab = 258, Right = 262, Left = 263, Down = 264, Up = 265;
    public const int F3 = 292, F11 = 300, F12 = 301, KeypadEnter = 335;
    public const int LeftShift = 340, LeftAlt = 342, RightShift = 344, RightAlt = 346;

    /// <summary>Codes end below this.</summary>
    public const int Limit = 512;

    public static string Name(int code, bool ru) => code switch
    {
        Space => ru ? "Пробел" : "Space",
        > Space and < 97 => ((char)code).ToString(),
        Escape => "Esc",
        Enter => "Enter",
        Tab => "Tab",
        259 => "Backspace",
        260 => "Insert",
        261 => "Delete",
        Right => ru ? "Вправо" : "Right",
        Left => ru ? "Влево" : "Left",
        Down => ru ? "Вниз" : "Down",
        Up => ru ? "Вверх" : "Up",
        266 => "Page Up",
        267 => "Page Down",
        268 => "Home",
        269 => "End",
        >= 290 and <= 314 => $"F{code - 289}",
        >= 320 and <= 329 => $"Num {code - 320}",
        LeftShift or RightShift => "Shift",
        LeftAlt or RightAlt => "Alt",
        _ => (ru ? "Клавиша " : "Key ") + code,
    };
}
