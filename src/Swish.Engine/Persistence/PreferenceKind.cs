namespace Swish.Engine.Persistence;

/// <summary>The type a stored preference was set with.</summary>
internal enum PreferenceKind { Int, Float, String }
