namespace Swish.Engine.UI;

/// <summary>Keeps at most one of its toggles on; without <see cref="AllowSwitchOff"/> the one that is on
/// cannot be clicked off.</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var toggle in toggles)
            if (toggle != on) toggle.IsOn = false;
    }

    internal bool CanTurnOff(Toggle toggle)
    {
        if (AllowSwitchOff) return true;
        foreach (var other in toggles)
            if (other != toggle && other.IsOn) return true;
        return false;
    }
}
