namespace Swish.Engine.UI;

/// <summary>Fades, blocks or disables a whole subtree of the UI: its alpha multiplies down the tree, and
/// with <see cref="BlocksRaycasts"/> off presses pass through everything below it.</summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;
    bool ignoreParentGroups;

    /// <summary>Opacity in [0, 1] that multiplies with the groups above (unless <see cref="IgnoreParentGroups"/>).</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == alpha) return;
            alpha = clamped;
            GameObject?.World.OnLookChanged();
        }
    }

    /// <summary>False disables everything below: the selectables show as disabled, and no element takes pointer events.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets presses pass through the elements below, whatever their alpha.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            if (ignoreParentGroups == value) return;
            ignoreParentGroups = value;
            GameObject?.World.OnLookChanged();
        }
    }

    /// <summary>Combines the enabled groups on one object into the values passed down from above.</summary>
    internal static void Apply(GameObject gameObject, ref float alpha, ref bool blocksRaycasts)
    {
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group) continue;
            if (group.IgnoreParentGroups)
            {
                alpha = group.alpha;
                blocksRaycasts = group.BlocksRaycasts;
            }
            else
            {
                alpha *= group.alpha;
                blocksRaycasts &= group.BlocksRaycasts;
            }
        }
    }

    /// <summary>The alpha the enabled groups on the element and above it give it (up to one that ignores its
    /// parents), for what is drawn outside the UI trees, such as particles.</summary>
    public static float AlphaOf(Transform element)
    {
        float alpha = 1f;
        for (var t = element; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group) continue;
                alpha *= group.alpha;
                stop |= group.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return alpha;
    }

    /// <summary>False when an enabled group on the element or above it (up to one that ignores its parents)
    /// is not interactable or fully transparent: what the player cannot see, the player cannot press.</summary>
    public static bool AllowsInteraction(Transform element)
    {
        for (var t = element; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group) continue;
                if (!group.Interactable || group.alpha <= 0f) return false;
                stop |= group.IgnoreParentGroups;
            }
            if (stop) return true;
        }
        return true;
    }
}
