using R3;
using Swish.Engine;

namespace Swish.Game;

/// <summary>The language of the game's texts: the command line's when it names one, else the player's choice in the
/// options, else the system's. Texts on show follow a change at once.</summary>
public sealed class TextLanguage : IDisposable
{
    public const int System = 0;
    public const int English = 1;
    public const int Russian = 2;

    /// <summary>The choices of the options, the first the game as it is without the option.</summary>
    public static readonly int[] Choices = [System, English, Russian];

    /// <summary>True while the texts are Russian, for the texts on show to follow a change.</summary>
    public readonly ReactiveProperty<bool> russian = new();

    readonly World world;
    readonly IDisposable choice;
    string? fixedLanguage;

    TextLanguage(World world)
    {
        this.world = world;
        choice = AccessOptions.Of(world).language.Subscribe(_ => Decide());
    }

    public static TextLanguage Of(World world) => world.Local(static w => new TextLanguage(w));

    /// <summary>The command line's language ("en", "ru"), which stands over the player's choice; null for none.</summary>
    public string? Fixed
    {
        get => fixedLanguage;
        set
        {
            fixedLanguage = value;
            Decide();
        }
    }

    /// <summary>True when the texts are Russian, the system's language read at every call.</summary>
    public bool IsRussian => (fixedLanguage, AccessOptions.Of(world).language.Value) switch
    {
        ({ } given, _) => given == "ru",
        (null, English) => false,
        (null, Russian) => true,
        _ => world.Device.SystemLanguage == "ru",
    };

    void Decide() => russian.Value = IsRussian;

    public void Dispose()
    {
        choice.Dispose();
        russian.Dispose();
    }
}
