namespace Swish.Engine.Audio;

/// <summary>A loaded sound: its name, its length and the backend's handle to its samples. A clip without
/// samples (a missing file) is silent: playing it does nothing.</summary>
public sealed class AudioClip : IAsset
{
    /// <summary>The handle of a clip that has no samples.</summary>
    public const int NoSamples = -1;

    public AudioClip(string name, float length, int handle)
    {
        Name = name;
        Length = float.IsFinite(length) && length > 0f ? length : 0f;
        Handle = handle;
    }

    /// <summary>A clip that stands in for a sound that could not be loaded.</summary>
    public static AudioClip Silent(string name) => new(name, 0f, NoSamples);

    public string Name { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>What the backend that loaded the clip uses to find its samples.</summary>
    public int Handle { get; }

    public bool HasSamples => Handle != NoSamples && Length > 0f;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
