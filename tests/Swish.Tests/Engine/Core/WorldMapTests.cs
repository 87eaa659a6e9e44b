/*
 * Compares the origin and axes from GetWorldMap with TransformPoint, after one change somewhere in
 * a chain of grandparent, parent and element. Each case builds the same chain, reads the map once,
 * makes its change and reads the map again.
 */
using System.Numerics;
using Swish.Engine;
using Swish.Engine.Hosting;

namespace Swish.Tests.Engine.Core;

/// <summary>The cached local-to-world map that drawing uses must never go stale.</summary>
public class WorldMapTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("grandparent moves")]
    [InlineData("parent turns")]
    [InlineData("parent scales")]
    [InlineData("reparented")]
    [InlineData("own position")]
    public void The_map_follows_every_change_up_the_chain(string change)
    {
        var grandparent = new GameObject("grandparent").Transform;
        var parent = new GameObject("parent").Transform;
        var other = new GameObject("other").Transform;
        var element = new GameObject("element").Transform;
        parent.SetParent(grandparent);
        element.SetParent(parent);
        // Turns and uneven scale are used on purpose: with an identity pose, a wrong axis could go
        // unnoticed.
        parent.LocalPosition = new Vector3(30f, -20f, 0f);
        parent.LocalRotation = 25f;
        element.LocalScale = new Vector3(2f, 0.5f, 1f);
        other.LocalPosition = new Vector3(-400f, 90f, 0f);
        other.LocalRotation = -70f;
        // Fills the cache before the change. Without this read, the later one would compute the
        // map for the first time and could not reveal a stale one.
        element.GetWorldMap(out _, out _, out _);

        switch (change)
        {
            case "grandparent moves": grandparent.LocalPosition = new Vector3(100f, 50f, 0f); break;
            case "parent turns": parent.LocalRotation = 140f; break;
            case "parent scales": parent.LocalScale = new Vector3(3f, 3f, 1f); break;
            case "reparented": element.SetParent(other); break;
            case "own position": element.LocalPosition = new Vector3(5f, 7f, 0f); break;
        }
        element.GetWorldMap(out var origin, out var axisX, out var axisY);

        // Both coordinates are non-zero, so the origin and both axes contribute to the mapped
        // point.
        var local = new Vector2(13f, -4f);
        var expected = element.TransformPoint(new Vector3(local, 0f));
        var mapped = origin + axisX * local.X + axisY * local.Y;
        Assert.Equal(expected.X, mapped.X, 3);
        Assert.Equal(expected.Y, mapped.Y, 3);
    }
}
