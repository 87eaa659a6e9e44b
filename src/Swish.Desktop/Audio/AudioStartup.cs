using Raylib_cs;
using Swish.Desktop.Logging;
using Swish.Engine;
using Swish.Engine.Audio;

namespace Swish.Desktop.Audio;

/// <summary>Opens the sound card, or falls back to the silent backend with one log line when there is none.</summary>
internal static class AudioStartup
{
    public static IAudioBackend Open(World world)
    {
        bool ready = RaylibLogBridge.Quietly(() =>
        {
            AlsaMessages.Quietly(Raylib.InitAudioDevice);
            return (bool)Raylib.IsAudioDeviceReady();
        });
        if (ready) return new RaylibAudioBackend();
        Log.Warning("No audio device could be opened; the game runs silent.");
        return new SilentAudioBackend(() => world.Clock.RealTime);
    }

    public static void Close(IAudioBackend backend)
    {
        if (backend is not RaylibAudioBackend raylibBackend) return;
        raylibBackend.Dispose();
        Raylib.CloseAudioDevice();
    }
}
