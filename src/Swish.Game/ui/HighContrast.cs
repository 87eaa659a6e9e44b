using R3;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The high-contrast option: while on, muted texts take the full text colour and the cards, rows and the
/// dim behind panels turn darker, so every text stands at least 4.5:1 against what lies under it. Turning it off
/// gives every changed element back its own colour.</summary>
public sealed class HighContrast : Behaviour
{
    static readonly (Color From, Color To)[] swaps =
    [
        (Theme.Muted, Theme.Text),
        (Theme.Surface, Theme.HighContrastSurface),
        (Theme.Raised, Theme.HighContrastRaised),
        (Theme.Dim, Theme.HighContrastDim),
    ];

    [NotCopied] readonly List<(Graphic Graphic, Color Own)> changed = new();

    protected override void Start() => AccessOptions.Of(World).highContrast.Subscribe(Apply).AddTo(this);

    void Apply(bool on)
    {
        foreach (var (graphic, own) in changed)
            if (!graphic.IsDestroyed) graphic.Color = own;
        changed.Clear();
        if (!on) return;
        foreach (var graphic in World.FindAll<Graphic>(includeInactive: true))
            foreach (var (from, to) in swaps)
            {
                if (graphic.Color != from) continue;
                changed.Add((graphic, graphic.Color));
                graphic.Color = to;
                break;
            }
    }
}
