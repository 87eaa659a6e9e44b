/*
 * Builds a fixed showcase screen of buttons, icons, toggles, a slider, images and texts, and
 * publishes the points where a screenshot can be sampled for their colours. Build is the entry: it
 * prepares the UI, camera and event system, then hands one canvas to a method per section, going
 * down the screen, and these draw through the GalleryWidgets helpers. Some published points also
 * place the widgets, while others only repeat coordinates typed in a section, so moving a widget
 * means checking its points too. Once built, the only code here that still runs is the slider's
 * subscription, which rewrites its percentage.
 */
using System.Numerics;
using R3;
using Swish.Game;
using Swish.Engine;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using static Swish.Desktop.Gallery.GalleryWidgets;

namespace Swish.Desktop.Gallery;

/// <summary>One screen with every widget and sprite of the UI kit in the game's dark theme, for developers
/// and the window tests. The points below are in reference units (origin bottom-left, y up); each names a
/// spot where only the named colour is drawn, so a screenshot can be sampled there.</summary>
public static class GalleryScene
{
    public const int ButtonRadius = 28;

    public static readonly Color Background = Color.FromHex("101218");
    public static readonly Color Surface = Color.FromHex("1a1e2a");
    public static readonly Color Raised = Color.FromHex("272c3b");
    public static readonly Color TextColor = Color.FromHex("eef0f6");
    public static readonly Color Muted = Color.FromHex("8b91a7");
    public static readonly Color Accent = Color.FromHex("ff8a3d");
    /// <summary>
    /// The accent with its channels scaled down. Static fields are set in textual order, so this
    /// must stay below Accent, as the points derived from other points must stay below those.
    /// </summary>
    public static readonly Color AccentPressed = Accent * new Color(0.78f, 0.78f, 0.78f);

    /// <summary>The play button: its centre, and a point on its accent fill clear of its icon and label.</summary>
    public static readonly Vector2 PlayButtonCenter = new(220f, 1615f);
    /// <summary>
    /// The button spans x 60 to 380 and y 1560 to 1670, so this lies towards its lower right
    /// corner, 50 units in from the right and 25 up from the bottom.
    /// </summary>
    public static readonly Vector2 PlayButtonFillPoint = new(330f, 1585f);

    /// <summary>A point of the background, between sections.</summary>
    public static readonly Vector2 BackgroundPoint = new(540f, 1738f);

    /// <summary>Centres of the checked (accent check mark drawn) and unchecked (empty box) toggles, and a
    /// point on the check mark's stroke.</summary>
    public static readonly Vector2 ToggleOnCenter = new(955f, 1135f);
    public static readonly Vector2 ToggleOffCenter = new(955f, 1035f);
    /// <summary>
    /// Measured from the toggle's centre, so it follows when the row moves, but the offset depends
    /// on the check icon's shape and its size of 56.
    /// </summary>
    public static readonly Vector2 ToggleOnCheckPoint = ToggleOnCenter + new Vector2(-10f, -5f);

    /// <summary>A point on the slider's accent fill, and its handle's centre (the value is 0.6).</summary>
    public static readonly Vector2 SliderFillPoint = new(300f, 820f);
    /// <summary>
    /// The track in SliderSection runs from x 80 to 1000, which is 920 wide, so 0.6 puts the handle
    /// at 80 + 552 = 632. A change to the track or to the starting value must be repeated here.
    /// </summary>
    public static readonly Vector2 SliderHandleCenter = new(80f + 0.6f * 920f, 820f);

    /// <summary>The radial fill's centre and a point on its filled (accent) part of the ring.</summary>
    public static readonly Vector2 RadialFillCenter = new(948f, 630f);
    /// <summary>
    /// The ring's outer radius is 75 and its stroke 18, so 66 to the right is the middle of the
    /// stroke.
    /// </summary>
    public static readonly Vector2 RadialFillPoint = RadialFillCenter + new Vector2(66f, 0f);

    /// <summary>Where the bold Russian heading "Настройки" is written.</summary>
    public static readonly Rect CyrillicHeadingRect = new(580f, 355f, 420f, 60f);

    /// <summary>A point on the accent fill of the button inside the canvas group drawn at half alpha.</summary>
    public static readonly Vector2 HalfAlphaButtonFillPoint = new(440f, 60f);

    /// <summary>
    /// With plain alpha blending the button's accent lands halfway to the background: red 255 over
    /// 16 shows as about 136. A sample at HalfAlphaButtonFillPoint has to be compared with such a
    /// blend, not with Accent.
    /// </summary>
    public const float HalfAlpha = 0.5f;

    public static void Build(World world)
    {
        UiSystem.Of(world).ReferenceSize = Layout.Screen;
        // A main camera that is already there is kept with its own background colour; one is
        // created only when the search finds none, and its tag lets later searches find it.
        if (Camera.FindMain(world) == null)
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().BackgroundColor = Background;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = RectTransform.Create("Gallery");
        canvas.GameObject.AddComponent<Canvas>();
        // Added before the sections so that they lie over it, and kept out of pointer hits because
        // it covers the whole canvas.
        Panel(Fill(canvas, "Background"), Background, 8).RaycastTarget = false;

        Header(canvas);
        Buttons(canvas);
        Icons(canvas);
        Toggles(canvas);
        SliderSection(canvas);
        Images(canvas);
        Texts(canvas);
        HalfAlphaGroup(canvas);
    }

    static void Header(RectTransform canvas)
    {
        Label(Block(canvas, "Title", new(60, 1790), new(1020, 1870)), "<b>Swish</b> UI kit", 68, TextColor);
        Label(Block(canvas, "Subtitle", new(60, 1740), new(1020, 1790)), "Набор интерфейса · English / Русский", 34, Muted);
    }

    /// <summary>
    /// The text also serves as the object's name. The band is 40 high: the first caption ends at
    /// 1720, which leaves BackgroundPoint at 1738 free below the subtitle's edge at 1740.
    /// </summary>
    static void Caption(RectTransform canvas, string text, float bottom) =>
        Label(Block(canvas, text, new(60, bottom), new(1020, bottom + 40)), text, 28, Muted);

    static void Buttons(RectTransform canvas)
    {
        Caption(canvas, "BUTTONS · КНОПКИ", 1680);
        // The glow reaches from x -40 to 480, beyond the button and over part of its right
        // neighbour. It is therefore built before the buttons and takes no pointer hits.
        var glow = Picture(Centred(canvas, "Play glow", PlayButtonCenter, new(520, 300)), SpriteFactory.Glow(256), Accent.WithAlpha(0.28f));
        glow.RaycastTarget = false;
        Button(canvas, "Play", PlayButtonCenter - new Vector2(160, 55), PlayButtonCenter + new Vector2(160, 55), Accent,
            "<b>Play</b>", Background, IconKind.Play);
        // An ordinary button given the darker accent as its resting colour, so the pressed look
        // shows without a pointer on it.
        Button(canvas, "Pressed", new(410, 1560), new(730, 1670), AccentPressed, "Нажата", Background);
        var disabled = Button(canvas, "Disabled", new(760, 1560), new(1020, 1670), Raised, "Disabled", Muted);
        disabled.Interactable = false;
    }

    static void Icons(RectTransform canvas)
    {
        Caption(canvas, "ICONS · ИКОНКИ", 1490);
        var kinds = Enum.GetValues<IconKind>();
        // Rounds up, so an odd count puts the extra icon in the upper row: 15 kinds would give 8
        // and 7.
        int perRow = (kinds.Length + 1) / 2;
        // Spreads the centres from x 100 to 980. The row needs at least two icons, or this divides
        // by zero, and with more than nine the discs, 104 wide, would overlap.
        float spacing = 880f / (perRow - 1);
        for (int i = 0; i < kinds.Length; i++)
        {
            var center = new Vector2(100f + i % perRow * spacing, i < perRow ? 1425f : 1305f);
            var disc = Centred(canvas, $"{kinds[i]} disc", center, new(104, 104));
            Picture(disc, SpriteFactory.Circle(104), Raised);
            disc.GameObject.AddComponent<CustomShapeButton>();
            disc.GameObject.AddComponent<Button>();
            // The centre is passed again although the disc is the parent: the helpers take
            // positions on the whole screen, not relative to the parent.
            Icon(disc, kinds[i].ToString(), kinds[i], center, 56f, i == 0 ? Accent : TextColor);
        }
    }

    static void Toggles(RectTransform canvas)
    {
        Caption(canvas, "TOGGLES · ПЕРЕКЛЮЧАТЕЛИ", 1195);
        Panel(Block(canvas, "Toggle card", new(60, 985), new(1020, 1185)), Surface, 32);
        ToggleRow(canvas, "Sound · <b>Звук</b>", IconKind.SoundOn, ToggleOnCenter, on: true);
        // Lies at y 1085, midway between the two toggle centres at 1135 and 1035.
        Panel(Block(canvas, "Separator", new(90, 1084), new(990, 1086)), Raised, 1).RaycastTarget = false;
        ToggleRow(canvas, "Vibration · <b>Вибрация</b>", IconKind.Vibration, ToggleOffCenter, on: false);
    }

    static void ToggleRow(RectTransform canvas, string label, IconKind icon, Vector2 boxCenter, bool on)
    {
        Icon(canvas, $"{icon} icon", icon, new(125, boxCenter.Y), 56f, Accent);
        Label(Block(canvas, $"{icon} label", new(180, boxCenter.Y - 35), new(860, boxCenter.Y + 35)), label, 38, TextColor);
        var box = Centred(canvas, $"{icon} toggle", boxCenter, new(72, 72));
        var frame = box.GameObject.AddComponent<Image>();
        frame.Sprite = SpriteFactory.RoundedRect(16, outline: 4f);
        frame.Type = ImageType.Sliced;
        frame.Color = Muted;
        // The check is built for both rows; the toggle below receives it as its graphic and shows
        // it by its state, so the row that is off has an empty box.
        var check = Icon(box, "Check", IconKind.Check, boxCenter, 56f, Accent);
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        toggle.IsOn = on;
    }

    static void SliderSection(RectTransform canvas)
    {
        Caption(canvas, "SLIDER · ПОЛЗУНОК", 920);
        Label(Block(canvas, "Size label", new(60, 860), new(700, 910)), "Ball size · <b>Размер</b>", 38, TextColor);
        // The starting text is typed by hand and has to agree with the value of 0.6 set below.
        var value = Label(Block(canvas, "Size value", new(700, 860), new(1020, 910)), "60%", 38, Accent, TextAnchor.MiddleRight);

        // The root is 60 high, as tall as the handle, while the track inside it is only 20.
        var root = Block(canvas, "Slider", new(60, 790), new(1020, 850));
        var track = Block(root, "Track", new(80, 810), new(1000, 830));
        Panel(track, Raised, 10);
        var fill = Fill(track, "Fill");
        Panel(fill, Accent, 10);
        // A child of the track, anchored to its left end at mid height. No position is set here,
        // as the slider places it through HandleRect.
        var handle = RectTransform.Create("Handle", track);
        handle.AnchorMin = new Vector2(0f, 0.5f);
        handle.AnchorMax = new Vector2(0f, 0.5f);
        handle.SizeDelta = new Vector2(60, 60);
        Picture(handle, SpriteFactory.Circle(64), TextColor);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = handle.GameObject.GetComponent<Image>();
        slider.Value = 0.6f;
        // Subscribed after the starting value is set, so it serves later changes. Values are
        // rounded to whole percents, with exact halves going to the even number: 0.347 gives 35%
        // and 0.125 gives 12%.
        slider.OnValueChanged.Subscribe(v => value.Value = $"{MathF.Round(v * 100f)}%");
    }

    static void Images(RectTransform canvas)
    {
        Caption(canvas, "IMAGES · ИЗОБРАЖЕНИЯ", 720);
        string[] names = ["Simple", "Sliced", "Horizontal", "Vertical", "Radial"];
        for (int i = 0; i < names.Length; i++)
        {
            // The last tile comes to 132 + 4 * 204 = 948, the x of RadialFillCenter; a new tile
            // count or step must keep that match.
            var center = new Vector2(132f + i * 204f, RadialFillCenter.Y);
            var tile = Centred(canvas, names[i], center, new(150, 150));
            ImageTile(tile, i);
            Label(Centred(canvas, $"{names[i]} caption", center - new Vector2(0, 110), new(200, 40)), names[i], 28, Muted,
                TextAnchor.MiddleCenter);
        }
    }

    /// <summary>
    /// The kind is the index into the names in Images, so the order there and the cases here must
    /// change together.
    /// </summary>
    static void ImageTile(RectTransform tile, int kind)
    {
        switch (kind)
        {
            case 0:
                Picture(tile, SpriteFactory.Circle(150), Accent);
                break;
            case 1:
                Panel(tile, Raised, 28);
                var outline = Panel(Fill(tile, "Outline"), Accent, 28);
                outline.Sprite = SpriteFactory.RoundedRect(28, outline: 5f);
                break;
            case 2 or 3:
                Picture(tile, SpriteFactory.Circle(150), Raised);
                var level = Picture(Fill(tile, "Fill"), SpriteFactory.Circle(150), Accent);
                level.Type = ImageType.Filled;
                level.FillMethod = kind == 2 ? FillMethod.Horizontal : FillMethod.Vertical;
                // Of the tile's 150 units, 97.5 are filled across or 60 upwards; the raised circle
                // beneath shows through in the rest.
                level.FillAmount = kind == 2 ? 0.65f : 0.4f;
                break;
            default:
                Picture(tile, SpriteFactory.CircleOutline(150, 18f), Raised);
                var ring = Picture(Fill(tile, "Fill"), SpriteFactory.CircleOutline(150, 18f), Accent);
                ring.Type = ImageType.Filled;
                ring.FillMethod = FillMethod.Radial360;
                ring.FillOrigin = 2;
                // Covers about 259 of 360 degrees and leaves the raised ring visible in the gap.
                // Together with the origin it decides whether RadialFillPoint falls on the accent,
                // so check that point when changing either.
                ring.FillAmount = 0.72f;
                Label(Fill(tile, "Percent"), "<b>72%</b>", 30, TextColor, TextAnchor.MiddleCenter);
                break;
        }
    }

    static void Texts(RectTransform canvas)
    {
        Caption(canvas, "TEXT · ТЕКСТ", 435);
        Panel(Block(canvas, "Text card", new(60, 225), new(1020, 425)), Surface, 32);
        Label(Block(canvas, "Heading en", new(90, 355), new(510, 415)), "<b>Settings</b>", 46, TextColor);
        Label(Block(canvas, "Body en", new(90, 245), new(510, 355)), "Sound, vibration and\nthe <b>size</b> of the ball.", 32, Muted,
            TextAnchor.UpperLeft);
        Label(Block(canvas, "Heading ru", CyrillicHeadingRect.Min, CyrillicHeadingRect.Max), "<b>Настройки</b>", 46, TextColor);
        var body = Label(Block(canvas, "Body ru", new(580, 245), new(1000, 355)),
            "Звук, вибрация и <b>размер</b> мяча подбираются под вашу руку.", 32, Muted, TextAnchor.UpperLeft);
        // This longer text has no line breaks of its own, so its size may shrink from 32 down to
        // 20 to fit the box of 420 by 110.
        body.BestFit = true;
        body.MinSize = 20;
        body.MaxSize = 32;
    }

    static void HalfAlphaGroup(RectTransform canvas)
    {
        Caption(canvas, "CANVAS GROUP · ГРУППА", 170);
        var strip = Block(canvas, "Half alpha group", new(60, 40), new(1020, 160));
        // The alpha acts on what is parented to the strip, the button and its label. The caption
        // belongs to the canvas and stays at full strength.
        strip.GameObject.AddComponent<CanvasGroup>().Alpha = HalfAlpha;
        Button(strip, "Continue", new(60, 40), new(480, 150), Accent, "Продолжить", Background, IconKind.Back);
        Label(Block(strip, "Group label", new(510, 40), new(1020, 150)), "Alpha 50% · <b>Прозрачность</b>", 34, TextColor);
    }
}
