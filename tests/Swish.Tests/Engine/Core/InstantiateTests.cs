/*
 * Checks what World.Instantiate shares between a template and its copy, and what the copy gets for
 * itself. Holder carries fields of different kinds: references into and out of the template, an
 * asset, plain data, observables, a delegate and fields marked NotCopied. The tests fill them on
 * the template, instantiate it and compare the two Holders; changes made to the copy must not show
 * on the template.
 */
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;

namespace Swish.Tests.Engine.Core;

public class InstantiateTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Being an IAsset is what keeps this shared: the copy refers to the same instance, while the
    /// unmarked Settings is duplicated.
    /// </summary>
    sealed class Sprite : IAsset;

    sealed class Settings
    {
        public int count = 3;
        /// <summary>
        /// A nested list, so a copy that is only one level deep would be noticed when the test adds
        /// to it.
        /// </summary>
        public List<float> values = [1, 2];
    }

    sealed class Holder : Behaviour
    {
        public GameObject? child;
        public Holder? self;
        public GameObject? outside;
        public Sprite? sprite;
        public Settings settings = new();
        public List<Transform> points = new();
        public ReactiveProperty<int> score = new(0);
        public readonly Subject<string> said = new();
        public Action? callback;
        [NotCopied] public int runtimeCounter;
        /// <summary>
        /// Not copied, so it counts only the Awake calls of its own instance; the template's 1
        /// would otherwise turn the copy's count into 2.
        /// </summary>
        [NotCopied] public int awakeCount;

        protected internal override void Awake() => awakeCount++;
    }

    [Fact]
    public void References_into_the_template_point_into_the_copy_and_others_stay()
    {
        var outside = new GameObject("outside");
        var template = new GameObject("template");
        var child = new GameObject("child");
        child.Transform.SetParent(template.Transform);
        child.Transform.LocalPosition = new(5, 6, 0);
        var holder = template.AddComponent<Holder>();
        holder.child = child;
        holder.self = holder;
        holder.outside = outside;
        holder.sprite = new Sprite();
        holder.points.Add(child.Transform);

        var copy = host.World.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;

        Assert.NotSame(template, copy);
        Assert.Equal("child", h.child!.Name);
        Assert.NotSame(child, h.child);
        // The field leads to the child inside the new tree, not to a detached duplicate.
        Assert.Same(copy.Transform, h.child.Transform.Parent);
        Assert.Same(h, h.self);
        Assert.Same(outside, h.outside);
        Assert.Same(holder.sprite, h.sprite);
        // References held in a list are redirected in the same way as those held directly in a
        // field.
        Assert.Same(h.child.Transform, Assert.Single(h.points));
        Assert.Equal(new System.Numerics.Vector3(5, 6, 0), h.child.Transform.LocalPosition);
    }

    [Fact]
    public void Observable_state_and_plain_data_belong_to_the_copy()
    {
        var template = new GameObject("template");
        var holder = template.AddComponent<Holder>();
        holder.score.Value = 4;
        holder.settings.count = 9;
        holder.runtimeCounter = 5;
        holder.callback = () => { };
        var heardOnTemplate = new List<string>();
        // Subscribed before copying, so a subject shared by both, or a copied subscription, would
        // put "copy" into this list.
        holder.said.Subscribe(heardOnTemplate.Add);

        var h = host.World.Instantiate(template).GetComponent<Holder>()!;
        h.score.Value = 10;
        h.settings.count = 1;
        h.settings.values.Add(3);
        h.said.OnNext("copy");

        Assert.Equal(4, holder.score.Value);
        Assert.Equal(9, holder.settings.count);
        Assert.Equal([1f, 2f], holder.settings.values);
        Assert.Empty(heardOnTemplate);
        Assert.Equal(0, h.runtimeCounter);
        // A delegate set on the template is not carried over.
        Assert.Null(h.callback);
        Assert.Equal(1, h.awakeCount);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_asleep_and_keeps_the_flags()
    {
        var template = new GameObject("template");
        // The template is still active here, so its own Awake has already run once. The 0 expected
        // on the copy shows that the count was not taken over and that no Awake ran.
        var holder = template.AddComponent<Holder>();
        holder.Enabled = false;
        template.SetActive(false);
        var parent = new GameObject("parent");

        var copy = host.World.Instantiate(template, parent.Transform);

        Assert.False(copy.ActiveSelf);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(0, copy.GetComponent<Holder>()!.awakeCount);
        copy.SetActive(true);
        // Read after activation, which wakes the object but must not switch its disabled component
        // back on.
        Assert.False(copy.GetComponent<Holder>()!.Enabled);
    }
}
