using Swish.Engine;
using Swish.Engine.Physics;

namespace Swish.Game;

// Hit feedback: vibration first, then (for a goal) the flash, then the sound with a random pitch and a
// volume that follows how hard the hit was.
public sealed partial class GameMode
{
    void WallFeedback(BounceContact contact)
    {
        Vibrate(wallEffect.timeVibration);
        PlayHit("bounce_1", false, HitSpeed(contact) * 0.05f);
    }

    void RingFeedback(BounceContact contact)
    {
        Vibrate(ringEffect.timeVibration);
        PlayHit("bounce_2", false, HitSpeed(contact) * 0.04f);
    }

    void FloorFeedback(BounceContact contact) =>
        PlayHit("bounce_0", false, HitSpeed(contact) * 0.04f);

    void GoalFeedback()
    {
        Vibrate(goalEffect.timeVibration);
        var accent = Setting.Inst?.accentColor.Value ?? Color.White;
        LightEffect.Inst?.ShowFlash(accent, goalEffect.intensity, goalEffect.timeEffect, goalEffect.timeEffect,
            goalEffect.timeEffect * 2f, 2);
        PlayHit("goal_0", true, null);
    }

    // The volume factors are tuned for speeds in metres per second.
    static float HitSpeed(BounceContact contact) => contact.relativeVelocity.Length() / PhysicsWorld2D.UnitsPerMetre;

    void Vibrate(long milliseconds)
    {
        if (BrekPreferences.vibrationEnabled.Value) World.Device.Vibrate(milliseconds);
    }

    static void PlayHit(string clip, bool isUnique, float? volume)
    {
        var source = BrekSound.Play(clip, false, isUnique, true);
        source.source.Pitch = Rng.Range(0.8f, 1.2f);
        if (volume is { } v) source.source.Volume = MathF.Min(v, 1f);
    }
}
