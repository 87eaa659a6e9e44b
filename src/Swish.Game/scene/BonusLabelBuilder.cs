using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>One floating bonus label: bold, in its kind's colour over a dark drop shadow. Each label is a slot
/// lifted above the point it is shown at, one step higher for each label of a goal, so the labels of one goal
/// stack over the ring instead of on it and on each other. The label starts hidden.</summary>
public static class BonusLabelBuilder
{
    public static BonusText Build(Transform layer, int index)
    {
        var lift = new Vector2(0f, Layout.Hud.BonusLift + index * Layout.Hud.BonusStep);
        var slot = AtLocal(layer, $"Bonus {index}", lift, Layout.Hud.BonusLabelSize);
        var shadow = Label(AtLocal(slot, "Shadow", Vector2.Zero, Layout.Hud.BonusLabelSize), "", Layout.Hud.BonusFontSize, Color.Clear);
        var text = Label(AtLocal(slot, "Text", Vector2.Zero, Layout.Hud.BonusLabelSize), "", Layout.Hud.BonusFontSize, Theme.Bonus.WithAlpha(0f));
        text.Bold = true;
        shadow.GameObject.AddComponent(new TextShadow { source = text, color = Theme.BonusShadow, offset = Layout.Hud.BonusShadowOffset });
        var label = slot.GameObject.AddComponent(new BonusText
        {
            text = text,
            kindColors = [Theme.Bonus, Theme.BonusBounce, Theme.BonusPerfect, Theme.BonusOneThrow],
            goalAccentLight = Theme.BonusGoalLight,
        });
        slot.GameObject.SetActive(false);
        return label;
    }
}
