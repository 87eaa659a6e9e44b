/*
 * Tests a single BonusText label: the wording for each kind and language, and the animation from
 * Show until the label deactivates itself. The constructor builds only what a label needs, a
 * GameMode for the language flag and a Text under a parent rect. At 100 frames per second the
 * animation is sampled at chosen moments by stepping the host.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.UI;
using Swish.Game;

namespace Swish.Tests.Game.Effects;

public class BonusTextTests : IDisposable
{
    static readonly Color labelColor = new(1f, 0.9f, 0.3f);

    readonly HeadlessHost host = new(framesPerSecond: 100);
    readonly GameMode game;
    readonly BonusText label;

    public BonusTextTests()
    {
        var gameObject = new GameObject("game");
        // The object is switched off before GameMode is added and stays off, since the tests need
        // only its isRu flag and not a running game.
        gameObject.SetActive(false);
        game = gameObject.AddComponent<GameMode>();

        var layer = RectTransform.Create("labels");
        var rect = RectTransform.Create("label", layer);
        var text = rect.GameObject.AddComponent<Text>();
        text.Color = labelColor;
        // The label starts inactive, as a free one does, so Show itself has to switch it on.
        rect.GameObject.SetActive(false);
        label = rect.GameObject.AddComponent(new BonusText { text = text });
    }

    public void Dispose() => host.Dispose();

    Text Text => label.text!;

    [Theory]
    [InlineData(TypeBonus.goal, false, "+1 goal")]
    [InlineData(TypeBonus.bounce, false, "+1 bounce")]
    [InlineData(TypeBonus.perfect, false, "+1 perfect")]
    [InlineData(TypeBonus.onethrow, false, "+1 one throw")]
    [InlineData(TypeBonus.goal, true, "+1 в цель")]
    [InlineData(TypeBonus.bounce, true, "+1 отскок")]
    [InlineData(TypeBonus.perfect, true, "+1 идеально")]
    [InlineData(TypeBonus.onethrow, true, "+1 с одного броска")]
    public void The_label_is_written_in_the_controllers_language(TypeBonus kind, bool isRu, string expected)
    {
        game.isRu = isRu;

        label.Show(Vector3.Zero, kind);

        Assert.Equal(expected, Text.Value);
    }

    [Fact]
    public void The_kinds_keep_their_values()
    {
        // Pins the numbers, so reordering the enum or inserting a kind in the middle fails here.
        Assert.Equal([0, 1, 2, 3], new[] { TypeBonus.goal, TypeBonus.bounce, TypeBonus.perfect, TypeBonus.onethrow }.Select(k => (int)k));
    }

    [Fact]
    public void A_label_fades_in_rises_50_units_fades_out_and_frees_itself()
    {
        var start = new Vector3(300f, 900f, 0f);

        label.Show(start, TypeBonus.perfect);
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal(start, Text.Transform.LocalPosition);
        // Only the alpha starts at 0; the label keeps the colour its text was given.
        Assert.Equal(labelColor with { A = 0f }, Text.Color);

        // The samples fall at 0.25 s, fully visible; 0.85 s, risen by 50 and still active; 1.05 s,
        // partly faded; and 1.3 s, transparent and switched off. Each step adds to the ones before
        // it, so changing one moves all the later samples.
        host.StepSeconds(0.25);
        Assert.Equal(1f, Text.Color.A);
        host.StepSeconds(0.6);
        Assert.Equal(start + new Vector3(0f, 50f, 0f), Text.Transform.LocalPosition);
        Assert.True(label.GameObject.ActiveSelf);

        host.StepSeconds(0.2);
        Assert.InRange(Text.Color.A, 0.05f, 0.95f);
        host.StepSeconds(0.25);
        Assert.Equal(0f, Text.Color.A);
        Assert.False(label.GameObject.ActiveSelf);
    }
}
