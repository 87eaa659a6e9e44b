using R3;
using Swish.Engine;
using Swish.Engine.Audio;
using Swish.Engine.Reactive;

namespace Swish.Game;

/// <summary>Plays the game's short sounds by clip name from anywhere. One registry of players: a player is made
/// the first time its clip is needed and reused afterwards, one clip has at most <see cref="SOUND_MAX"/> players
/// (one when it is played as unique), and players are muted while sound is off. The same component sits on every
/// player's object, which survives scene loads, and ties that player to the preferences.</summary>
public sealed partial class BrekSound : Behaviour
{
    /// <summary>The folder of the packaged resources that holds the clips (see <see cref="AudioClipLibrary"/>).</summary>
    public const string RESOURCES_SOUND_PATH = "sound";

    public const string TAP_CLIP_NAME = "click";
    public const string TAP_BACK_CLIP_NAME = "back";

    /// <summary>The most players one clip gets when it is played without uniqueness.</summary>
    public const int SOUND_MAX = 2;

    /// <summary>The number of the player on this object; equals the <c>id</c> of its registry record.</summary>
    public int ID;

    /// <summary>Every player of the running world, in creation order.</summary>
    public static List<BrekAudioSource> clips => RegistryOf(World.Current!);

    static List<BrekAudioSource> RegistryOf(World world) => world.Local(static _ => new List<BrekAudioSource>());

    /// <summary>Creates and registers a stopped player of the clip on an object of its own.</summary>
    public static BrekAudioSource AddSound(string clipName, bool destroy)
    {
        var registry = clips;
        var clip = AudioService.Of(World.Current!).Clips.Get(clipName);
        var obj = new GameObject(clipName);
        var source = obj.AddComponent<AudioPlayer>();
        source.Clip = clip;
        var sound = obj.AddComponent<BrekSound>();
        sound.ID = FreeId(registry);
        var record = new BrekAudioSource(clipName, clip, source, destroy, sound.ID, false, obj);
        registry.Add(record);
        // The preference subscription only starts before the next frame; until then a click could be heard
        // with sound switched off.
        source.Mute = !BrekPreferences.soundEnabled.Value;
        return record;
    }

    // The first of 1 … count that no record uses, else 0: count records cannot occupy all of 0 … count.
    static int FreeId(List<BrekAudioSource> registry)
    {
        for (int i = 1; i <= registry.Count; i++)
            if (!IsIdUsed(registry, i)) return i;
        return 0;
    }

    static bool IsIdUsed(List<BrekAudioSource> registry, int id)
    {
        foreach (var record in registry)
            if (record.id == id) return true;
        return false;
    }

    protected override void Start()
    {
        BrekPreferences.soundEnabled.Subscribe(on => MuteOwnRecord(isMusic: false, on)).AddTo(this);
        BrekPreferences.musicEnabled.Subscribe(on => MuteOwnRecord(isMusic: true, on)).AddTo(this);
        World.Scenes.DontDestroyOnLoad(GameObject);
    }

    // Looked up on every change, so a record whose isMusic is changed later follows the other preference.
    void MuteOwnRecord(bool isMusic, bool enabled)
    {
        foreach (var record in RegistryOf(World))
        {
            if (record.id != ID || record.isMusic != isMusic) continue;
            record.source.Mute = !enabled;
            return;
        }
    }

    protected override void OnDestroy()
    {
        var registry = RegistryOf(World);
        int index = registry.FindIndex(record => record.obj == GameObject);
        if (index >= 0) registry.RemoveAt(index);
    }
}
