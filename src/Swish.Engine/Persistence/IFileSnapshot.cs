namespace Swish.Engine.Persistence;

/// <summary>A copy of what a file holds, taken on the frame's thread and kept from write to write, so that
/// the file can be written on a pool thread while the source changes.</summary>
public interface IFileSnapshot<TSource>
{
    /// <summary>Copies the source in, reusing what the snapshot already holds.</summary>
    void CopyFrom(TSource source);

    /// <summary>The file's bytes for this copy; valid until the next call. Called on one thread at a time.</summary>
    ReadOnlySpan<byte> Serialise();
}
