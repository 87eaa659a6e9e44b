using System.Numerics;

namespace Swish.Game;

public static partial class Layout
{
    /// <summary>The screens' "start" and "choose" animators grow their element from this scale.</summary>
    public const float PopInScale = 0.7f;

    public const float PopInTime = 0.35f;

    /// <summary>The menu's small round buttons along the bottom: settings, info, more games, the policy and the records.</summary>
    public static class MenuButtons
    {
        public const float Size = 120f;
        public const float IconSize = 60f;
        public const float Y = 300f;
        public static readonly float[] X = [140f, 340f, 540f, 740f, 940f];
        public const float LabelOffset = -95f;
        public const int LabelFontSize = 30;
        public static readonly Vector2 LabelSize = new(200f, 50f);
    }

    /// <summary>The settings card: it slides up from below the screen into the middle.</summary>
    public static class Settings
    {
        public static readonly Vector2 CardSize = new(920f, 1560f);
        public const int CardRadius = 56;
        public const float TitleY = 690f;
        public const float FirstRowY = 520f;
        public const float RowStep = 165f;
        public static readonly Vector2 RowSize = new(820f, 140f);
        public const int RowRadius = 36;
        public const int RowFontSize = 44;
        public const float LabelWidth = 470f;
        public static readonly Vector2 SwitchSize = new(230f, 96f);
        public const float SwitchX = 265f;
        public const float KnobSize = 80f;
        /// <summary>The knob's anchored x inside the switch, off then on.</summary>
        public static readonly Vector2 KnobRange = new(-67f, 67f);
        public const int StateFontSize = 28;
        public static readonly Vector2 TrackSize = new(330f, 24f);
        public const float TrackX = 215f;
        public const float HandleSize = 72f;

        /// <summary>The slider's row: a shorter label, then its value just left of the track; the two never share
        /// a place, so neither runs into the other however large the texts are drawn.</summary>
        public const float SliderLabelWidth = 225f;

        public const float ValueX = -80f;
        public static readonly Vector2 ValueSize = new(120f, 80f);
        public const float SizeMin = 0.6f;
        public const float SizeMax = 1.2f;
        public const float ColourButtonY = -640f;
        public static readonly Vector2 CloseAt = new(380f, 690f);
        public const float SlideTime = 0.3f;
    }

    /// <summary>The info card: how to play, the two control modes, the keys and the version.</summary>
    public static class Info
    {
        public static readonly Vector2 CardSize = new(920f, 1560f);
        public const float TitleY = 690f;
        public static readonly Vector2 BodyAt = new(0f, 130f);
        public static readonly Vector2 BodySize = new(800f, 1000f);
        public const int BodyFontSize = 36;
        public const float ResetY = -520f;
        public const float ConfirmY = -520f;
        public static readonly Vector2 ConfirmSize = new(840f, 330f);
        public const float ConfirmButtonsY = -60f;
        public const float ConfirmButtonX = 205f;
        public static readonly Vector2 ConfirmButtonSize = new(360f, 110f);
        public const float VersionY = -690f;
        public const int VersionFontSize = 28;
    }

    /// <summary>The loading overlay: the title, circling dots and a bar across the lower middle.</summary>
    public static class Loading
    {
        public const int SortOrder = 50;
        public static readonly Vector2 BarCenter = new(540f, 700f);
        public static readonly Vector2 BarSize = new(640f, 28f);
        public static readonly Vector2 DotsCenter = new(540f, 900f);
        public const float DotSize = 26f;
        public static readonly float[] DotSpeeds = [1.9f, 2.2f, 2.5f, 2.8f, 3.1f];
        /// <summary>A swing of 150 units either side; the dots rise 40 units at its middle.</summary>
        public static readonly Vector2 Swing = new(150f, 40f);
        public const float DotScale = 1.4f;
    }

    /// <summary>The consent card in the middle of a dimmed screen.</summary>
    public static class Consent
    {
        public const int SortOrder = 60;
        public static readonly Vector2 CardSize = new(900f, 1000f);
        public const float TitleY = 390f;
        public static readonly Vector2 BodyAt = new(0f, 160f);
        public static readonly Vector2 BodySize = new(780f, 300f);
        public const float LinkY = -40f;
        public const float BoxY = -170f;
        public const float BoxSize = 80f;
        public const float ConfirmY = -360f;
    }

    /// <summary>The frame-rate label in the top left corner, over the interface.</summary>
    public static class FrameRate
    {
        public const int SortOrder = 95;
        public static readonly Vector2 Center = new(110f, 1880f);
        public static readonly Vector2 Size = new(180f, 60f);
        public const int FontSize = 36;
    }

    /// <summary>The keyboard's focus frame, drawn over the interface but under the toast.</summary>
    public static class Focus
    {
        public const int SortOrder = 90;
        public const float Margin = 12f;
        public const float Thickness = 6f;
    }
}
