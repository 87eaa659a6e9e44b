using System.Diagnostics;
using Swish.Engine;
using Swish.Engine.Tweening;

namespace Swish.Game;

public sealed partial class BrekSound
{
    /// <summary>Starts a player of the clip from the beginning and returns its record. Reuses a player that is
    /// silent (or any player of the clip when <paramref name="isUnique"/>), else one at random once the clip has
    /// <see cref="SOUND_MAX"/> players, else takes a prepared one or makes a new one. The loop flag is decided
    /// when a player is first played.</summary>
    public static BrekAudioSource Play(string clipName, bool isLoop, bool isUnique, bool destroy)
    {
        var registry = clips;
        bool anyState = isUnique;
        int count = CountCandidates(registry, clipName, anyState);
        if (count == 0)
        {
            anyState = true;
            count = CountCandidates(registry, clipName, anyState);
            if (count < SOUND_MAX) count = 0;
        }
        if (count > 0)
        {
            var chosen = Candidate(registry, clipName, anyState, Rng.Range(0, count));
            chosen.source.Play();
            return chosen;
        }

        var added = TakePrepared(registry, clipName) ?? AddSound(clipName, destroy);
        added.source.Loop = added.source.Loop || isLoop;
        added.source.Play();
        return added;
    }

    /// <summary>Makes stopped players of the clip until it has <paramref name="players"/>, so that playing it
    /// later makes none.</summary>
    public static void Prepare(string clipName, int players)
    {
        int have = 0;
        foreach (var record in clips)
            if (record.clipName == clipName) have++;
        for (; have < players; have++)
        {
            var record = AddSound(clipName, destroy: true);
            record.isPrepared = true;
            record.source.Prepare();
        }
    }

    static BrekAudioSource? TakePrepared(List<BrekAudioSource> registry, string clipName)
    {
        foreach (var record in registry)
        {
            if (record.clipName != clipName || !record.isPrepared) continue;
            record.isPrepared = false;
            return record;
        }
        return null;
    }

    public static void Click() => Play(TAP_CLIP_NAME, false, true, true);

    public static void ClickBack() => Play(TAP_BACK_CLIP_NAME, false, true, true);

    static bool IsCandidate(BrekAudioSource record, string clipName, bool anyState) =>
        record.clipName == clipName && !record.isPrepared && (anyState || !record.source.IsPlaying);

    static int CountCandidates(List<BrekAudioSource> registry, string clipName, bool anyState)
    {
        int count = 0;
        foreach (var record in registry)
            if (IsCandidate(record, clipName, anyState)) count++;
        return count;
    }

    static BrekAudioSource Candidate(List<BrekAudioSource> registry, string clipName, bool anyState, int index)
    {
        foreach (var record in registry)
            if (IsCandidate(record, clipName, anyState) && index-- == 0) return record;
        throw new UnreachableException();
    }

    /// <summary>True when any player of the clip is sounding.</summary>
    public static bool IsPlaying(string clipName)
    {
        foreach (var record in clips)
            if (record.clipName == clipName && record.source.IsPlaying) return true;
        return false;
    }

    /// <summary>Stops every player of the clip when <paramref name="isAll"/>, otherwise the first one.</summary>
    public static void Stop(string clipName, bool isAll)
    {
        foreach (var record in clips)
        {
            if (record.clipName != clipName) continue;
            record.source.Stop();
            if (!isAll) return;
        }
    }

    /// <summary>Pauses every player of the clip when <paramref name="isAll"/>, otherwise the first one.</summary>
    public static void Pause(string clipName, bool isAll)
    {
        foreach (var record in clips)
        {
            if (record.clipName != clipName) continue;
            record.source.Pause();
            if (!isAll) return;
        }
    }

    /// <summary>Moves the volume of the clip's first player from <paramref name="start"/> to <paramref name="end"/>
    /// in a straight line over <paramref name="time"/> seconds.</summary>
    public static void VolumeFade(string clipName, float time, float start, float end)
    {
        var source = FindBrekAudioSource(clipName)?.source;
        if (source == null) return;
        source.World.Tweens.To(() => start, volume => source.Volume = volume, end, time)
            .SetEase(Ease.Linear)
            .SetTarget(source);
    }

    /// <summary>Stops every player except the clicks.</summary>
    public static void StopAllSounds()
    {
        foreach (var record in clips)
            if (record.clipName != TAP_CLIP_NAME && !record.source.IsDestroyed) record.source.Stop();
    }

    /// <summary>Pauses every player except the clicks.</summary>
    public static void PauseAllSounds()
    {
        foreach (var record in clips)
            if (record.clipName != TAP_CLIP_NAME && !record.source.IsDestroyed) record.source.Pause();
    }

    /// <summary>Removes every record made with <c>destroy</c> and destroys its object.</summary>
    public static void DestroyAllSounds()
    {
        var registry = clips;
        for (int i = registry.Count - 1; i >= 0; i--)
        {
            var record = registry[i];
            if (!record.destroy) continue;
            registry.RemoveAt(i);
            record.obj.World.Destroy(record.obj);
        }
    }

    /// <summary>The first record of the clip, or null.</summary>
    public static BrekAudioSource? FindBrekAudioSource(string clipName)
    {
        foreach (var record in clips)
            if (record.clipName == clipName) return record;
        return null;
    }
}
