namespace Swish.Engine.Persistence;

/// <summary>The desktop families whose folder conventions the game follows.</summary>
public enum HostPlatform
{
    /// <summary>Linux and other desktops that follow the XDG base directory rules.</summary>
    Linux,
    Windows,
    MacOS,
}
