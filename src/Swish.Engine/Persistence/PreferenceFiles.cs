namespace Swish.Engine.Persistence;

/// <summary>Names of the files in the player's data folder.</summary>
public static class PreferenceFiles
{
    public const string StoreFileName = "prefs.json";
}
