using Swish.Engine;
using Swish.Engine.Audio;

namespace Swish.Game;

/// <summary>One player of the sound registry: the clip it was made for, the player and the object that
/// carries it. Callers may change the player's pitch and volume and the record's <see cref="isMusic"/>.</summary>
public sealed class BrekAudioSource(string clipName, AudioClip clip, AudioPlayer source, bool destroy, int id, bool isMusic, GameObject obj)
{
    /// <summary>Unique among the records of the registry.</summary>
    public int id = id;

    /// <summary>The name the player was made for, as passed to <see cref="BrekSound.Play"/>.</summary>
    public string clipName = clipName;

    public AudioClip clip = clip;
    public AudioPlayer source = source;

    /// <summary>The player is removed by <see cref="BrekSound.DestroyAllSounds"/>.</summary>
    public bool destroy = destroy;

    /// <summary>The player follows the music preference instead of the sound preference.</summary>
    public bool isMusic = isMusic;

    public GameObject obj = obj;

    /// <summary>Made ahead and not played yet: it waits for the first play of its clip that would otherwise
    /// make a player, and until then is no candidate, so the choice among players goes as if it were not made.</summary>
    public bool isPrepared;
}
