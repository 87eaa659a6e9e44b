/*
 * Checks that the world's look version moves when something drawn changes and stays put when
 * nothing does. The constructor builds one small scene, a panel with a group holding an image with
 * a button and a text label, and steps it once. One test then makes a single change per case and
 * compares the version before and after. The other runs idle frames and sets values to what they
 * already are, expecting the same version.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

// The renderer draws a frame as the last one while neither the world's structure nor its look version
// moved: any change of what is drawn that left both alone would stay off the screen.
public class LookVersionTests : IDisposable
{
    readonly UiScene ui = new();
    readonly CanvasGroup group;
    readonly RectTransform panel;
    readonly RectTransform label;
    readonly Image image;
    readonly Text text;
    readonly Button button;

    public LookVersionTests()
    {
        panel = ui.Element("panel", new(0, 0), new(500, 500));
        group = panel.GameObject.AddComponent<CanvasGroup>();
        image = ui.Element("image", new(10, 10), new(110, 110), panel).GameObject.AddComponent<Image>();
        button = image.GameObject.AddComponent<Button>();
        label = ui.Element("label", new(10, 200), new(300, 260), panel);
        text = label.GameObject.AddComponent<Text>();
        // The idle test sets this same string again, so the two must match.
        text.Value = "Play";
        // Lets the new scene settle for a frame, so that first-frame work is not mistaken for a
        // change in a test.
        ui.Host.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Two by two pixels at four bytes each make the 16 bytes. The image only needs a sprite other
    /// than the one it has.
    /// </summary>
    static readonly Sprite Dot = new("dot", 2, 2, new byte[16], new SpriteBorder(1, 1, 1, 1));

    /// <summary>
    /// Each name needs a case in the switch below; one without a case leaves the version still and
    /// fails the test.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "moved", "turned", "scaled", "parent moved", "resized", "anchored", "pivot",
        "colour", "tint", "sprite", "image type", "fill method", "fill origin", "fill direction", "fill amount",
        "preserve aspect", "text", "font size", "alignment", "rich text", "bold", "word wrap", "best fit",
        "min size", "max size", "line spacing", "group alpha", "group ignores its parents", "canvas lit", "measurer",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_of_what_is_drawn_moves_the_look_version(string change)
    {
        var world = ui.Host.World;
        int before = world.LookVersion;

        switch (change)
        {
            case "moved": label.AnchoredPosition += new Vector2(3, 0); break;
            case "turned": label.LocalRotation = 10f; break;
            case "scaled": label.LocalScale = new Vector3(2f, 2f, 1f); break;
            case "parent moved": panel.AnchoredPosition += new Vector2(0, 4); break;
            case "resized": label.SizeDelta += new Vector2(20, 0); break;
            case "anchored": label.AnchorMax = Vector2.One; break;
            case "pivot": label.Pivot = Vector2.Zero; break;
            case "colour": image.Color = new Color(1f, 0f, 0f, 1f); break;
            case "tint":
                button.Interactable = false;
                // The button's new state reaches the image's tint during a frame, so this case
                // needs a step where the others change a property directly.
                ui.Host.Step();
                break;
            case "sprite": image.Sprite = Dot; break;
            case "image type": image.Type = ImageType.Filled; break;
            // Set on an image that has not been made Filled: the version moves with the property
            // itself, whether or not the present type uses it. The same goes for the text's
            // minimum and maximum sizes, set with best fit left alone.
            case "fill method": image.FillMethod = FillMethod.Horizontal; break;
            case "fill origin": image.FillOrigin = 1; break;
            case "fill direction": image.FillClockwise = false; break;
            case "fill amount": image.FillAmount = 0.5f; break;
            case "preserve aspect": image.PreserveAspect = true; break;
            case "text": text.Value = "Again"; break;
            case "font size": text.FontSize = 12; break;
            case "alignment": text.Alignment = TextAnchor.LowerRight; break;
            case "rich text": text.RichText = false; break;
            case "bold": text.Bold = true; break;
            case "word wrap": text.WordWrap = false; break;
            case "best fit": text.BestFit = true; break;
            case "min size": text.MinSize = 20; break;
            case "max size": text.MaxSize = 30; break;
            case "line spacing": text.LineSpacing = 1.5f; break;
            case "group alpha": group.Alpha = 0.5f; break;
            case "group ignores its parents": group.IgnoreParentGroups = true; break;
            case "canvas lit": ui.Canvas.IsLit = true; break;
            case "measurer": UiSystem.Of(world).TextMeasurer = new HalfWidthMeasurer(); break;
        }

        // Only a difference counts; neither direction nor amount is part of the rule.
        Assert.NotEqual(before, world.LookVersion);
    }

    // A still menu must cost a frame nothing: frames that change nothing, and values set again to what they
    // already are (as a finished tween or a settled tint does), leave the version where it was.
    [Fact]
    public void Frames_that_change_nothing_leave_the_look_version_alone()
    {
        var world = ui.Host.World;
        int before = world.LookVersion;
        // The transform keeps a version of its own, which must also hold still when its position,
        // rotation and scale are set again.
        int labelVersion = label.Version;

        ui.Host.Step(10);
        image.Color = image.Color;
        // A full fill, like the group alpha of 1 below, is the value the element starts with, so
        // setting it is no change.
        image.FillAmount = 1f;
        text.Value = "Play";
        group.Alpha = 1f;
        label.LocalPosition = label.LocalPosition;
        label.LocalRotation = label.LocalRotation;
        label.LocalScale = label.LocalScale;
        // Goes through world space and back, so the converted position must come out equal to the
        // one already held.
        panel.Position = panel.Position;
        label.AnchoredPosition = label.AnchoredPosition;

        Assert.Equal(before, world.LookVersion);
        Assert.Equal(labelVersion, label.Version);
    }

    /// <summary>
    /// Stands in as a different measurer with simple widths: "Play" at size 12 measures 4 * 12 *
    /// 0.5 = 24. Assigning it must move the version, since text may then be laid out differently.
    /// </summary>
    sealed class HalfWidthMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;
        public float LineHeight(float fontSize) => fontSize;
    }
}
