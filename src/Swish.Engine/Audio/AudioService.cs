namespace Swish.Engine.Audio;

/// <summary>A world's audio: the backend that plays and the library of clips. The host installs it before
/// the first sound; a world without one gets the silent backend and the packaged sound folder.</summary>
public sealed class AudioService : ILoopSystem
{
    AudioService(IAudioBackend backend, string soundFolder)
    {
        Backend = backend;
        Clips = new AudioClipLibrary(soundFolder, backend);
    }

    public IAudioBackend Backend { get; }
    public AudioClipLibrary Clips { get; }

    /// <summary>Gives the world its audio; must come before anything in the world plays a sound.</summary>
    public static AudioService Install(World world, IAudioBackend backend, string? soundFolder = null)
    {
        var service = world.Local(w => Create(w, backend, soundFolder));
        if (service.Backend != backend) throw new InvalidOperationException("The world already has its audio.");
        return service;
    }

    /// <summary>The world's audio, silent when the host installed none.</summary>
    public static AudioService Of(World world) =>
        world.Local(static w => Create(w, new SilentAudioBackend(() => w.Clock.RealTime), null));

    static AudioService Create(World world, IAudioBackend backend, string? soundFolder)
    {
        var service = new AudioService(backend, soundFolder ?? AudioClipLibrary.PackagedFolder);
        world.AddSystem(LoopPhase.EndOfFrame, service);
        return service;
    }

    /// <summary>The loudness of every sound over its player's own, in [0, 1]; a non-number is ignored.</summary>
    public float Volume
    {
        get => Backend.MasterVolume;
        set
        {
            if (float.IsFinite(value)) Backend.MasterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    void ILoopSystem.Run() => Backend.Update();
}
