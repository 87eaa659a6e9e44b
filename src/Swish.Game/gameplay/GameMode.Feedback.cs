using Swish.Engine;
using Swish.Engine.Physics;

namespace Swish.Game;

// Hit feedback: vibration first, then (for a goal) the flash, neither with reduced motion, then the sound with a random pitch and a
// volume that follows how hard the hit was.
public sealed partial class GameMode
{
    const string FloorClip = "bounce_0", WallClip = "bounce_1", RingClip = "bounce_2", GoalClip = "goal_0";

    // The clips heard in play with the players each can need at once (hits overlap, the others are unique),
    // made before the first level so that no hit, goal, tick or button of the panels makes one.
    static readonly (string Clip, int Players)[] playClips =
    [
        (FloorClip, BrekSound.SOUND_MAX), (WallClip, BrekSound.SOUND_MAX), (RingClip, BrekSound.SOUND_MAX), (GoalClip, 1),
        (TimerBoardLook.TickClip, 1), (BrekSound.TAP_CLIP_NAME, 1), (BrekSound.TAP_BACK_CLIP_NAME, 1),
    ];

    static void PrepareSounds()
    {
        foreach (var (clip, players) in playClips) BrekSound.Prepare(clip, players);
    }

    void WallFeedback(BounceContact contact)
    {
        Vibrate(wallEffect.timeVibration);
        PlayHit(WallClip, false, HitSpeed(contact) * 0.05f);
    }

    void RingFeedback(BounceContact contact)
    {
        Vibrate(ringEffect.timeVibration);
        PlayHit(RingClip, false, HitSpeed(contact) * 0.04f);
    }

    void FloorFeedback(BounceContact contact) =>
        PlayHit(FloorClip, false, HitSpeed(contact) * 0.04f);

    void GoalFeedback()
    {
        Vibrate(goalEffect.timeVibration);
        var accent = Setting.Inst?.accentColor.Value ?? Color.White;
        if (!AccessOptions.MotionReduced(World)) LightEffect.Inst?.ShowFlash(accent, goalEffect.intensity, goalEffect.timeEffect, goalEffect.timeEffect,
            goalEffect.timeEffect * 2f, 2);
        PlayHit(GoalClip, true, null);
    }

    // The volume factors are tuned for speeds in metres per second.
    static float HitSpeed(BounceContact contact) => contact.relativeVelocity.Length() / PhysicsWorld2D.UnitsPerMetre;

    void Vibrate(long milliseconds)
    {
        // The desktop's vibration shakes the play area.
        if (BrekPreferences.vibrationEnabled.Value && !AccessOptions.MotionReduced(World)) World.Device.Vibrate(milliseconds);
    }

    static void PlayHit(string clip, bool isUnique, float? volume)
    {
        var source = BrekSound.Play(clip, false, isUnique, true);
        source.source.Pitch = Rng.Range(0.8f, 1.2f);
        if (volume is { } v) source.source.Volume = MathF.Min(v, 1f);
    }
}
