namespace Swish.Engine.Persistence;

/// <summary>Puts the bytes into the file at the path; throws the IO error when it cannot.</summary>
public delegate void FileWrite(string path, ReadOnlySpan<byte> content);
