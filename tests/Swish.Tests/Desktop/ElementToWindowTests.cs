/*
 * Compares two routes from an element's local point to a window pixel. The expected route runs
 * through the transform chain, adds the shake and applies the letterbox; the other is the single
 * map that ElementToWindow builds in advance. The rows vary window shape, rotation, scale and
 * mirroring.
 */
using System.Numerics;
using Swish.Desktop.Rendering;
using Swish.Engine.Hosting;
using Swish.Engine.UI;

namespace Swish.Tests.Desktop;

/// <summary>The renderer maps each element's corners in one affine step; it must land every point exactly
/// where the transform chain and the letterbox (the pointer's mapping) put it.</summary>
public class ElementToWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each row, so every row gets its own host and
    /// disposes it.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(540f, 960f, 0f, 1f, 1f, 0f)]
    [InlineData(1920f, 1080f, 30f, 2f, 0.5f, 0f)]
    [InlineData(800f, 2000f, -135f, 1.5f, 1.5f, 45f)]
    [InlineData(333f, 777f, 90f, -1f, 1f, -20f)]
    public void Every_local_point_lands_where_the_transforms_and_the_letterbox_put_it(
        float windowWidth, float windowHeight, float rotation, float scaleX, float scaleY, float parentRotation)
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        var group = RectTransform.Create("Group", canvas);
        group.AnchoredPosition = new Vector2(-120f, 300f);
        group.LocalRotation = parentRotation;
        // Uneven scale above a rotated child skews the child, so a map made of one rotation and
        // one scale would not match.
        group.LocalScale = new Vector3(1.25f, 0.8f, 1f);
        var element = RectTransform.Create("Element", group);
        element.SizeDelta = new Vector2(200f, 90f);
        element.AnchoredPosition = new Vector2(40f, -60f);
        element.LocalRotation = rotation;
        element.LocalScale = new Vector3(scaleX, scaleY, 1f);
        var letterbox = new Letterbox(windowWidth, windowHeight);
        var shake = new Vector2(3f, -4f);

        var map = new ElementToWindow(element, letterbox, shake);

        // The first three points lie on one line. An affine map is fixed by three points that do
        // not, so the fourth is what pins it down.
        foreach (var local in new[] { Vector2.Zero, new(-100f, -45f), new(100f, 45f), new(37.5f, -12f) })
        {
            var world = element.TransformPoint(new Vector3(local, 0f));
            // The shake is added in reference units, before the letterbox, and therefore grows and
            // shrinks with the window.
            var expected = letterbox.ReferenceToWindow(new Vector2(world.X, world.Y) + shake);
            var actual = map.Map(local);
            // Allows a hundredth of a window pixel for float rounding between the two routes.
            Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"{local}: expected {expected}, got {actual}");
        }
    }
}
