using R3;
using Swish.Engine.Reactive;

namespace Swish.Engine.UI;

/// <summary>Makes its own text the drop shadow of another one: at the end of every frame, after the tweens, it
/// takes over the source's words, size, style and place (shifted by <see cref="offset"/>) and its alpha times
/// the shadow colour's; a source that is hidden casts none. Put it on an element drawn just before the source,
/// under the same parent.</summary>
public sealed class TextShadow : Behaviour
{
    public Text? source;
    public Color color = Color.Black.WithAlpha(0.6f);
    public System.Numerics.Vector3 offset = new(3f, -4f, 0f);

    Text? shadow;

    protected internal override void Start()
    {
        shadow = GameObject.GetComponent<Text>();
        Follow();
        Observable.EveryUpdate(World.Frames.EndOfFrame).Subscribe(_ => Follow()).AddTo(this);
    }

    void Follow()
    {
        if (shadow == null || source == null || source.GameObject.IsDestroyed) return;
        shadow.Value = source.Value;
        shadow.FontSize = source.FontSize;
        shadow.Bold = source.Bold;
        shadow.Alignment = source.Alignment;
        // A hidden source casts no shadow.
        float alpha = source.IsActiveAndEnabled ? source.Color.A : 0f;
        shadow.Color = color.WithAlpha(color.A * alpha);
        Transform.LocalPosition = source.Transform.LocalPosition + offset;
        Transform.LocalScale = source.Transform.LocalScale;
    }
}
