using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Tests.Support;

/// <summary>The draw list as a list of items: the kept one the renderer reads, or one walked afresh.</summary>
public static class DrawItems
{
    public static List<UiDrawItem> Kept(World world) => Items(UiSystem.Of(world).GetDrawList());

    public static List<UiDrawItem> Fresh(World world)
    {
        var fresh = new UiDrawList();
        fresh.Refresh(world, UiSystem.Of(world).Canvases, canvasOrder: 0);
        return Items(fresh);
    }

    static List<UiDrawItem> Items(UiDrawList list)
    {
        var items = new List<UiDrawItem>(list.Count);
        for (int i = 0; i < list.Count; i++) items.Add(list[i]);
        return items;
    }
}
