namespace Swish.Game;

/// <summary>The ids of the bus messages.</summary>
public static class BrekShareData
{
    /// <summary>The ball went through the ring; payload true.</summary>
    public const int MSG_GOAL = 1001;

    /// <summary>The ball hit the floor; payload <see cref="BounceContact"/>.</summary>
    public const int MSG_BOUNCE_FLOOR = 1002;

    /// <summary>The ball hit a wall; payload <see cref="BounceContact"/>.</summary>
    public const int MSG_BOUNCE_WALL = 1003;

    /// <summary>The ball hit the ring's rim; payload <see cref="BounceContact"/>.</summary>
    public const int MSG_BOUNCE_RING = 1004;

    /// <summary>The level countdown ran out; payload false.</summary>
    public const int MSG_TIMER_OFF = 2001;

    /// <summary>The continue offer of the lose screen expired; payload false.</summary>
    public const int MSG_TIMER_CONTINIUE_OVER = 2002;

    /// <summary>A continue was granted; payload true.</summary>
    public const int MSG_SHOW_ADS_CONTINUE = 3001;

    // Advertising attempts and impressions, counted by the analytics; no payload.
    public const int MSG_INTERSTITIAL_ADMOB = 8881;
    public const int MSG_INTERSTITIAL_TOLVO = 8882;
    public const int MSG_BANNER_ADMOB = 8883;
    public const int MSG_BANNER_TOLVO = 8884;
    public const int MSG_ADS_REWARD_ADMOB = 8885;
    public const int MSG_ADS_REWARD_TOLVO = 8886;
    public const int MSG_INTERSTITIAL_TRY = 8887;
    public const int MSG_BANNER_TRY = 8888;
    public const int MSG_ADS_REWARD_TRY = 8889;

    /// <summary>One second of real time passed; payload the double 1.0.</summary>
    public const int MSG_ONE_SECOND = 9101;

    /// <summary>Seconds since the persistent timers were last saved; payload float.</summary>
    public const int MSG_OFFLINE_SECOND = 9102;
}
