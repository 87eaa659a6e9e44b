/*
 * Exercises the BrekLab helpers that work on scene objects: finding, destroying, spawning and
 * choosing transforms, plus the language check. Each test builds a small tree in the world owned
 * by the host and reads the result straight after the call, without stepping a frame, so the
 * effects have to be immediate. The order in which children are created matters, because it sets
 * the sibling order that searches and index comparisons depend on.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Game;

namespace Swish.Tests.Game.Core;

public class BrekLabSceneTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Appends a new object under the parent, so successive calls give sibling indices 0, 1, 2 and
    /// so on.
    /// </summary>
    static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    [Fact]
    public void FindChildObj_searches_the_node_first_then_depth_first_including_inactive_objects()
    {
        var root = new GameObject("menu");
        var panel = Child(root, "panel");
        var hidden = Child(panel, "button");
        // Deactivating the panel also hides the button inside it, yet the search must still find
        // that button.
        panel.SetActive(false);
        var later = Child(root, "button");

        Assert.Same(root, BrekLab.FindChildObj(root.Transform, "menu"));
        // Both buttons match. The hidden one wins because the panel is the root's first child and
        // its subtree is searched before the next sibling.
        Assert.Same(hidden, BrekLab.FindChildObj(root.Transform, "button"));
        // The starting node counts as a candidate, so a search that begins on the match returns
        // it. The next check shows that case matters.
        Assert.Same(later, BrekLab.FindChildObj(later.Transform, "button"));
        Assert.Null(BrekLab.FindChildObj(root.Transform, "Button"));
    }

    [Fact]
    public void DestroyAllChild_removes_every_child_with_its_subtree()
    {
        var root = new GameObject("list");
        var a = Child(root, "a");
        var grandchild = Child(a, "a1");
        Child(root, "b");

        BrekLab.DestroyAllChild(root.Transform, null);

        Assert.Equal(0, root.Transform.ChildCount);
        // The grandchild is not a direct child of the list, so its state shows that destruction
        // goes down the whole subtree.
        Assert.True(grandchild.IsDestroyed);
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void DestroyAllChild_spares_the_excepted_child()
    {
        var root = new GameObject("list");
        Child(root, "a");
        var keep = Child(root, "template");
        Child(root, "c");

        BrekLab.DestroyAllChild(root.Transform, keep);

        // The excepted child sits between two others, so the loop has to carry on past it and
        // still remove the last one.
        Assert.Same(keep.Transform, Assert.Single(root.Transform.Children));
        Assert.False(keep.IsDestroyed);
    }

    /// <summary>
    /// Gives the template and the parent transforms that are far from the defaults, so a copy that
    /// kept the template's position, scale or turn, or that ignored the parent's offset and scale,
    /// would produce visibly different numbers.
    /// </summary>
    static (GameObject template, Transform parent) TemplateAndParent()
    {
        var template = new GameObject("dot");
        template.Transform.LocalPosition = new Vector3(5, 6, 0);
        template.Transform.LocalScale = new Vector3(3, 3, 1);
        template.Transform.LocalRotation = 45;
        var parent = new GameObject("pool").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        return (template, parent);
    }

    [Fact]
    public void SpawnObj_puts_a_copy_at_the_parents_origin_unturned_at_scale_1()
    {
        var (template, parent) = TemplateAndParent();

        var copy = BrekLab.SpawnObj(template, parent);

        Assert.NotSame(template, copy);
        Assert.Same(parent, copy.Transform.Parent);
        Assert.Equal(Vector3.Zero, copy.Transform.LocalPosition);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        Assert.Equal(0f, copy.Transform.LocalRotation);
        // Resetting the copy must leave the template's own transform as it was.
        Assert.Equal(new Vector3(5, 6, 0), template.Transform.LocalPosition);
    }

    /// <summary>
    /// In the local case the parent at (10, 0) with scale 2 maps (1, 2) to (1 × 2 + 10, 2 × 2 + 0)
    /// = (12, 4).
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 2f, 12f, 4f)]   // local: the parent's scale and offset apply
    [InlineData(false, 1f, 2f, 1f, 2f)]   // world: lands exactly there
    public void SpawnObj_places_the_copy_in_local_or_world_space(bool isLocal, float x, float y, float worldX, float worldY)
    {
        var (template, parent) = TemplateAndParent();

        var copy = BrekLab.SpawnObj(template, parent, new Vector3(x, y, 0), new Vector3(0.5f, 0.5f, 1), isLocal);

        Assert.Same(parent, copy.Transform.Parent);
        // The given scale is the local one in both modes, so placing the copy in world space does
        // not compensate for the parent's scale of 2.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), copy.Transform.LocalScale);
        Assert.Equal(0f, copy.Transform.LocalRotation);
        Assert.Equal(new Vector3(worldX, worldY, 0), copy.Transform.Position);
    }

    [Fact]
    public void FirstSubling_gives_the_list_index_of_the_lowest_sibling()
    {
        var root = new GameObject("row");
        var s0 = Child(root, "s0").Transform;
        var s1 = Child(root, "s1").Transform;
        var s2 = Child(root, "s2").Transform;
        // As the only child of another parent, this one also has sibling index 0 and ties with s0.
        var other = Child(new GameObject("other"), "o0").Transform;

        // The sibling indices read 2, 0, 1, so the lowest stands at list position 1. The result is
        // a position in the list, not a sibling index.
        Assert.Equal(1, BrekLab.FirstSubling([s2, s0, s1]));
        Assert.Equal(1, BrekLab.FirstSubling([s1, other, s0]));  // the first of two index-0 siblings
        Assert.Equal(0, BrekLab.FirstSubling([s2]));
    }

    /// <summary>
    /// The object has no parent, so its world position is exactly the point given.
    /// </summary>
    static Transform At(float x, float y, float z)
    {
        var t = new GameObject($"{x},{y},{z}").Transform;
        t.Position = new Vector3(x, y, z);
        return t;
    }

    [Fact]
    public void NearestTransformToPoint_prefers_the_later_of_equal_distances_and_takes_maxDist_itself()
    {
        var left = At(-2, 0, 0);
        var right = At(2, 0, 0);
        var far = At(3, 0, 0);

        // Left and right are both 2 away, so the later one in the list wins, and swapping them in
        // the next check swaps the result.
        Assert.Same(right, BrekLab.NearestTransformToPoint([left, right, far], Vector3.Zero, 5, false));
        Assert.Same(left, BrekLab.NearestTransformToPoint([right, left], Vector3.Zero, 5, false));
        // The object is exactly 3 away and the limit is 3, so the limit itself is included; a
        // limit of 1.99 below shuts out objects at 2.
        Assert.Same(far, BrekLab.NearestTransformToPoint([far], Vector3.Zero, 3, false));
        Assert.Null(BrekLab.NearestTransformToPoint([left, right], Vector3.Zero, 1.99f, false));
        Assert.Null(BrekLab.NearestTransformToPoint([], Vector3.Zero, 100, false));
    }

    [Fact]
    public void NearestTransformToPoint_can_ignore_depth()
    {
        var deep = At(1, 0, 10);
        var flat = At(0, 2, 0);

        // With depth the distances are √101 ≈ 10.05 and 2, so the flat one is nearer. Without
        // depth they are 1 and 2, and the choice flips.
        Assert.Same(flat, BrekLab.NearestTransformToPoint([deep, flat], Vector3.Zero, 20, false));
        Assert.Same(deep, BrekLab.NearestTransformToPoint([deep, flat], Vector3.Zero, 20, true));
    }

    [Theory]
    [InlineData("ru", true)]
    [InlineData("en", false)]
    [InlineData("uk", false)]
    public void IsRu_follows_the_system_language(string language, bool expected)
    {
        // The device's language is set before the call, so the answer has to come from the host
        // and not from the machine that runs the tests. Of the three codes only "ru" counts.
        host.Device.SystemLanguage = language;
        Assert.Equal(expected, BrekLab.IsRu());
    }
}
