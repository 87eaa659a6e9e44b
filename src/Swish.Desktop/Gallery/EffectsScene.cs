using System.Numerics;
using Swish.Engine;
using Swish.Engine.Particles;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game;
using static Swish.Desktop.Gallery.GalleryWidgets;

namespace Swish.Desktop.Gallery;

/// <summary>A play field in the game's dark look that shows the hit effects, for developers and the window
/// tests: a full-strength wall burst, a rim burst, a goal flash of the scene light (which tints the lit field
/// and the particles, not the UI over them) and the goal's column of bonus labels. The show repeats every
/// <see cref="EffectsSequence.Cycle"/> seconds. The points below are in reference units (origin bottom-left,
/// y up). The sustained form, for the render benchmark, keeps the largest bursts going without end under
/// the flash at its peak.</summary>
public static class EffectsScene
{
    // The game's night-navy field with pale lines, a pearl ball and pale-gold labels; coral is one of the
    // accents a player can be given.
    public static readonly Color Field = Color.FromHex("131f45");
    public static readonly Color FloorBand = Theme.FloorBand;
    public static readonly Color FloorLine = Theme.FloorLine;
    public static readonly Color WallEdge = Theme.WallEdge;
    public static readonly Color Net = Theme.Net;
    public static readonly Color Ball = Theme.Ball;
    public static readonly Color Surface = Theme.Surface;
    public static readonly Color Raised = Theme.Raised;
    public static readonly Color TextColor = Theme.Text;
    /// <summary>The perfect label's colour, which nothing else in the preview has.</summary>
    public static readonly Color LabelColor = Theme.BonusPerfect;
    public static readonly Color Accent = Color.FromHex("ff6b5b");

    /// <summary>The goal's flash: the accent at this intensity, up in this time, held as long, down in twice it.</summary>
    public const float FlashIntensity = Tuning.Feedback.GoalFlashIntensity;
    public const float FlashTime = Tuning.Feedback.GoalFlashTime;

    /// <summary>Seconds between the sustained form's bursts: longer than a particle lives, so every burst is whole.</summary>
    public const float SustainedBurstPeriod = 0.7f;

    public const float WallThickness = 18f;
    public const float FloorTop = 340f;

    /// <summary>Where the ball touched the left wall; the ball was up and to the right of it.</summary>
    public static readonly Vector2 WallContact = new(WallThickness, 800f);
    static readonly Vector2 wallBallAt = new(110f, 840f);

    /// <summary>Where the ball touched the ring's right rim end, coming from above and outside.</summary>
    public static readonly Vector2 RingCenter = new(700f, 1250f);
    public const float RimWidth = 230f;
    public static readonly Vector2 RimContact = RingCenter + new Vector2(RimWidth / 2f, 0f);
    static readonly Vector2 rimBallAt = RimContact + new Vector2(55f, 50f);

    /// <summary>The middle of each burst's cone: back from the contact towards where the ball was.</summary>
    public static Vector2 WallBurstDirection => Vector2.Normalize(wallBallAt - WallContact);
    public static Vector2 RimBurstDirection => Vector2.Normalize(rimBallAt - RimContact);

    /// <summary>A point of the empty lit field, clear of every element and effect.</summary>
    public static readonly Vector2 FieldPoint = new(860f, 560f);

    /// <summary>The faint accent glow behind the ring, and a point of it that no spark reaches.</summary>
    public static readonly Vector2 RingGlowCenter = RingCenter + new Vector2(0f, -40f);
    public static readonly Vector2 RingGlowSize = new(520f, 420f);
    public static readonly Vector2 RingGlowPoint = RingCenter + new Vector2(-220f, -120f);

    /// <summary>A point on the touch pad's fill, on the unlit UI.</summary>
    public static readonly Vector2 PadPoint = new(200f, 170f);

    /// <summary>Where the goal's column of labels (goal, perfect, one throw) stands, stacked over the ring.</summary>
    public static readonly Rect LabelColumnRect = new(RingCenter.X - 320f, RingCenter.Y + 40f, 640f, 260f);

    public static void Build(World world, bool sustained = false)
    {
        UiSystem.Of(world).ReferenceSize = Layout.Screen;
        if (Camera.FindMain(world) == null)
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().BackgroundColor = Field;
        var light = new GameObject("light").AddComponent<SceneLight>();
        var flash = new GameObject("light_effect").AddComponent(new LightEffect { light = light });
        SpeakTheDeviceLanguage(world);

        BuildField();
        var overlay = BuildOverlay();
        var labels = BuildLabels(overlay);
        var effects = new GameObject("effects").Transform;
        var wall = Burst(HitParticleTemplates.Wall(effects), WallContact, wallBallAt);
        var rim = Burst(HitParticleTemplates.Ring(effects), RimContact, rimBallAt);

        if (sustained)
        {
            foreach (var particles in new[] { wall, rim }) Sustain(particles);
            light.Color = Accent;
            light.Intensity = FlashIntensity;
            foreach (var (label, position, kind) in labels) Hold(label, position, kind);
            return;
        }
        var sequence = new GameObject("effects sequence").AddComponent<EffectsSequence>();
        sequence.bursts.Add(wall);
        sequence.bursts.Add(rim);
        sequence.labels.AddRange(labels);
        sequence.flash = flash;
        sequence.flashColor = Accent;
    }

    /// <summary>A burst of full strength, set up as the hit effects set up their pool copies.</summary>
    internal static void Fire(ParticleSystem particles)
    {
        const float kForce = 1f;
        particles.Stop();
        particles.StartSpeed = new ParticleRange(2f * kForce, 15f * kForce);
        particles.SetBurst(0, new ParticleBurst(0f, 5f * kForce, 4, 0.02f));
        particles.Play();
    }

    internal static void Flash(LightEffect? effect, Color color) =>
        effect?.ShowFlash(color, FlashIntensity, FlashTime, FlashTime, FlashTime * 2f, 2f);

    // The labels' language follows the device, read by the labels from a controller that never runs here.
    static void SpeakTheDeviceLanguage(World world)
    {
        var holder = new GameObject("game");
        holder.SetActive(false);
        holder.AddComponent(new GameMode { isRu = world.Device.SystemLanguage == "ru" });
    }

    static void BuildField()
    {
        var canvas = RectTransform.Create("Field");
        canvas.GameObject.AddComponent<Canvas>().IsLit = true;
        Quiet(Panel(Fill(canvas, "Background"), Field, 8));
        Quiet(Picture(Centred(canvas, "Ring glow", RingGlowCenter, RingGlowSize), SpriteFactory.Glow(256), Accent.WithAlpha(0.08f)));
        Quiet(Panel(Block(canvas, "Floor", Vector2.Zero, new(Layout.Screen.X, FloorTop)), FloorBand, 8));
        Quiet(Panel(Block(canvas, "Floor line", new(0f, FloorTop - 3f), new(Layout.Screen.X, FloorTop + 3f)), FloorLine, 2));
        Quiet(Panel(Block(canvas, "Left wall", new(0f, FloorTop), new(WallThickness, Layout.Screen.Y)), WallEdge, 2));
        Quiet(Panel(Block(canvas, "Right wall", new(Layout.Screen.X - WallThickness, FloorTop), Layout.Screen), WallEdge, 2));

        BuildNet(canvas);
        Quiet(Panel(Centred(canvas, "Rim", RingCenter, new(RimWidth, 20f)), Accent, 10));

        Quiet(Picture(Centred(canvas, "Ball", new(250f, 930f), new(108f, 108f)), SpriteFactory.Circle(112), Ball));
    }

    // The net hangs from the rim and narrows downwards: strands from the rim to the bottom, and rungs across.
    static void BuildNet(RectTransform canvas)
    {
        const float top = 200f, bottom = 120f, height = 135f, stroke = 4f;
        const int strands = 6, rungs = 3;
        float topY = RingCenter.Y - 6f;
        for (int i = 0; i < strands; i++)
        {
            float share = i / (strands - 1f) - 0.5f;
            var from = new Vector2(RingCenter.X + share * top, topY);
            var to = new Vector2(RingCenter.X + share * bottom, topY - height);
            NetLine(canvas, "Net strand", from, to, stroke);
        }
        for (int i = 1; i <= rungs; i++)
        {
            float depth = i / (float)rungs;
            float half = (top + (bottom - top) * depth) / 2f;
            float y = topY - height * depth;
            NetLine(canvas, "Net rung", new(RingCenter.X - half, y), new(RingCenter.X + half, y), stroke);
        }
    }

    static void NetLine(RectTransform canvas, string name, Vector2 from, Vector2 to, float stroke)
    {
        var line = Centred(canvas, name, (from + to) / 2f, new(Vector2.Distance(from, to) + stroke, stroke));
        line.LocalRotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * (180f / MathF.PI);
        Quiet(Panel(line, Net, 2));
    }

    static RectTransform BuildOverlay()
    {
        var canvas = RectTransform.Create("Overlay");
        canvas.GameObject.AddComponent<Canvas>().SortOrder = 10;
        Label(Block(canvas, "Score", new(340f, 1700f), new(740f, 1860f)), "<b>7</b>", 120, TextColor, TextAnchor.MiddleCenter);
        var pause = Centred(canvas, "Pause", new(110f, 1790f), new(104f, 104f));
        Quiet(Picture(pause, SpriteFactory.Circle(104), Raised));
        Icon(canvas, "Pause icon", IconKind.Pause, new(110f, 1790f), 52f, TextColor);

        var pad = Block(canvas, "Touch pad", new(60f, 50f), new(1020f, 290f));
        Quiet(Panel(pad, Surface, 40));
        var outline = Panel(Fill(pad, "Outline"), Raised, 40);
        outline.Sprite = SpriteFactory.RoundedRect(40, outline: 4f);
        Quiet(outline);
        Quiet(Picture(Centred(canvas, "Pad handle", new(540f, 170f), new(96f, 96f)), SpriteFactory.CircleOutline(96, 6f), Accent));
        return canvas;
    }

    // The goal's labels as the controller places them: goal under the ring, perfect on it, one throw above,
    // and one wall bounce at the wall contact with its x halved in the labels' layer.
    static List<(BonusText, Vector3, TypeBonus)> BuildLabels(RectTransform overlay)
    {
        var layer = Fill(overlay, "Bonus labels");
        var ring = new Vector3(RingCenter - Layout.ScreenCenter, 0f);
        var wall = new Vector3((WallContact.X - Layout.ScreenCenter.X) / 2f, WallContact.Y - Layout.ScreenCenter.Y, 0f);
        return
        [
            (BonusLabelBuilder.Build(layer, 0), ring + new Vector3(0f, -50f, 0f), TypeBonus.goal),
            (BonusLabelBuilder.Build(layer, 1), ring, TypeBonus.perfect),
            (BonusLabelBuilder.Build(layer, 2), ring + new Vector3(0f, 50f, 0f), TypeBonus.onethrow),
            (BonusLabelBuilder.Build(layer, 3), wall, TypeBonus.bounce),
        ];
    }

    // A hit copy placed as the hit effects place theirs: at the contact, its cone turned back towards the ball.
    static ParticleSystem Burst(GameObject template, Vector2 contact, Vector2 ball)
    {
        template.Transform.Position = new Vector3(contact, 0f);
        template.Transform.LocalRotation = BrekLab.AngleForTwoPoint(contact, ball, 90f);
        var item = template.GetComponent<BrekPoolItem>()!;
        var particles = (ParticleSystem)item.mainObj!;
        particles.PlayOnEnable = false;
        template.SetActive(true);
        return particles;
    }

    static void Sustain(ParticleSystem particles)
    {
        particles.Looping = true;
        particles.Duration = SustainedBurstPeriod;
        Fire(particles);
    }

    // Shown at full strength and left there: no tweens run, so nothing changes from frame to frame but the bursts.
    static void Hold(BonusText label, Vector3 position, TypeBonus kind)
    {
        label.Show(position, kind);
        var tweens = label.World.Tweens;
        tweens.Kill("bonus_text");
        tweens.KillTarget(label.text!);
        label.text!.Color = label.text.Color.WithAlpha(1f);
    }

    static void Quiet(Image image) => image.RaycastTarget = false;
}
