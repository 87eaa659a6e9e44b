using R3;
using Swish.Engine;
using Swish.Engine.UI;
using Words = Swish.Game.OptionRows.Words;

namespace Swish.Game;

/// <summary>The accessibility card's rows, page by page: each row takes the next place down the card and a full
/// page starts the next one, so a new option is one call. A row's control is tied both ways to its option
/// (a <see cref="ReactiveProperty{T}"/> of the world, usually one of <see cref="AccessOptions"/>) on every opening of the panel.</summary>
public sealed class OptionPages
{
    readonly RectTransform card;
    readonly OptionBindings bindings;
    readonly List<GameObject> pages = new();
    int used = Layout.Access.RowsPerPage;

    public OptionPages(RectTransform card, OptionBindings bindings)
    {
        this.card = card;
        this.bindings = bindings;
    }

    /// <summary>The pages made so far, the first shown.</summary>
    public IReadOnlyList<GameObject> Pages => pages;

    /// <summary>An on/off row.</summary>
    public BrekToogle Toggle(string name, Words label, Func<World, ReactiveProperty<bool>> option)
    {
        var (page, y) = Place();
        var toggle = OptionRows.Toggle(page, name, y, label);
        bindings.Tie(toggle.isOn, option);
        return toggle;
    }

    /// <summary>A slider row whose value shows as a percentage of 1.</summary>
    public BrekSlider Slider(string name, Words label, float min, float max, Func<World, ReactiveProperty<float>> option)
    {
        var (page, y) = Place();
        var slider = OptionRows.Slider(page, name, y, label, min, max, 1f);
        bindings.Tie(slider, option);
        return slider;
    }

    /// <summary>A row of a few choices, each value named in both languages.</summary>
    public BrekChoice Choice(string name, Words label, int[] values, Words[] names, Func<World, ReactiveProperty<int>> option)
    {
        var (page, y) = Place();
        var choice = OptionRows.Choice(page, name, y, label, values, names);
        bindings.Tie(choice.value, option);
        return choice;
    }

    /// <summary>A row of a few choices in per cent ("85%").</summary>
    public BrekChoice Percent(string name, Words label, int[] percents, Func<World, ReactiveProperty<int>> option) =>
        Choice(name, label, percents, Array.ConvertAll(percents, p => new Words(p + "%", p + "%")), option);

    /// <summary>The next free place for a row of another kind: the page to build it on and its y there.</summary>
    public (RectTransform Page, float Y) Place()
    {
        if (used == Layout.Access.RowsPerPage)
        {
            var page = SceneBlocks.Layer(card, "Page " + (pages.Count + 1));
            page.GameObject.SetActive(pages.Count == 0);
            pages.Add(page.GameObject);
            used = 0;
        }
        float y = Layout.Settings.FirstRowY - used++ * Layout.Settings.RowStep;
        return ((RectTransform)pages[^1].Transform, y);
    }
}
