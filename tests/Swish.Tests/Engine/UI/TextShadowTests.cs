/*
 * Checks that a TextShadow component keeps one Text in step with another. The constructor builds
 * both texts under one parent and runs a frame, so each test starts with the shadow already
 * matched. A test then changes only the source, steps the host and reads the shadow.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

public class TextShadowTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Text source;
    readonly Text shadow;

    public TextShadowTests()
    {
        var parent = RectTransform.Create("parent");
        shadow = RectTransform.Create("shadow", parent).GameObject.AddComponent<Text>();
        source = RectTransform.Create("source", parent).GameObject.AddComponent<Text>();
        source.Value = "+1 goal";
        source.FontSize = 60;
        source.Bold = true;
        source.Color = new Color(1f, 0.8f, 0.2f, 0.5f);
        // The fields are set before the component is added, so it has its source from the start.
        shadow.GameObject.AddComponent(new TextShadow { source = source, color = Color.Black.WithAlpha(0.8f), offset = new Vector3(3f, -4f, 0f) });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_shadow_takes_the_words_style_and_place_of_its_source_after_the_tweens_of_the_frame()
    {
        source.Transform.TweenLocalPosition(new Vector3(10f, 50f, 0f), 0.1f);
        // Steps past the end of the 0.1 second tween, so the source rests at (10, 50) and the
        // shadow at (10 + 3, 50 - 4) = (13, 46).
        host.StepSeconds(0.2);

        Assert.Equal(("+1 goal", 60, true), (shadow.Value, shadow.FontSize, shadow.Bold));
        Assert.Equal(new Vector3(13f, 46f, 0f), shadow.Transform.LocalPosition);
        // The two alphas multiply: 0.5 x 0.8 = 0.4.
        Assert.Equal(0.4f, shadow.Color.A, 4);
        Assert.Equal((0f, 0f, 0f), (shadow.Color.R, shadow.Color.G, shadow.Color.B));
    }

    [Fact]
    public void A_hidden_source_casts_no_shadow()
    {
        source.GameObject.SetActive(false);
        host.Step();

        // The shadow's own object stays active, and it is hidden through its alpha.
        Assert.Equal(0f, shadow.Color.A);
    }
}
