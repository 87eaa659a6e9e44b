using System.Numerics;
using Swish.Engine;
using Swish.Engine.UI;
using static Swish.Game.SceneBlocks;

namespace Swish.Game;

/// <summary>The net: a diamond mesh of thin strands tapering from the rim down, with its sides and its lower
/// edge drawn through. Its origin is on the rim line, so the vertical scale shake of a goal stretches it
/// downwards from the rim. Its back half is the same mesh, fainter and with its knots half a mesh across, so
/// the two halves read as one net wrapped round a ball drawn between them.</summary>
public static class NetBuilder
{
    /// <summary>The front half, drawn over the ball, with the net's outline.</summary>
    public static Transform Build(RectTransform parent)
    {
        var net = Mesh(parent, "Net", Theme.Net, shift: 0f);
        int rows = Layout.Ring.NetRows;
        Strand(net, "Side left", Edge(0, -1f), Edge(rows, -1f), Theme.Net);
        Strand(net, "Side right", Edge(0, 1f), Edge(rows, 1f), Theme.Net);
        Strand(net, "Lower edge", Edge(rows, -1f), Edge(rows, 1f), Theme.Net);
        return net;
    }

    /// <summary>The back half, drawn behind the ball.</summary>
    public static Transform BuildBack(RectTransform parent) => Mesh(parent, "Net back", Theme.NetBack, shift: 0.5f);

    static RectTransform Mesh(RectTransform parent, string name, Color color, float shift)
    {
        var net = AtLocal(parent, name, Vector2.Zero, new Vector2(2f * Layout.Ring.NetTopHalfWidth, Layout.Ring.NetDepth));
        int rows = Layout.Ring.NetRows;
        for (int row = 0; row < rows; row++)
        {
            // Knots of a row sit between those of the rows above and below it.
            bool shifted = row % 2 == 1;
            int knots = shifted ? Layout.Ring.NetColumns - 1 : Layout.Ring.NetColumns;
            for (int k = 0; k < knots; k++)
            {
                var from = Knot(row, k, shift);
                int left = shifted ? k : k - 1, right = shifted ? k + 1 : k;
                if (left >= 0 && left < KnotsIn(row + 1)) Strand(net, $"Mesh {row}.{k}l", from, Knot(row + 1, left, shift), color);
                if (right >= 0 && right < KnotsIn(row + 1)) Strand(net, $"Mesh {row}.{k}r", from, Knot(row + 1, right, shift), color);
            }
        }
        return net;
    }

    static int KnotsIn(int row) => row % 2 == 1 ? Layout.Ring.NetColumns - 1 : Layout.Ring.NetColumns;

    // A shifted knot moves that share of a mesh across, but never past the net's side.
    static Vector2 Knot(int row, int index, float shift)
    {
        float across = (index + (row % 2 == 1 ? 0.5f : 0f) + shift) / (Layout.Ring.NetColumns - 1) * 2f - 1f;
        return new Vector2(Math.Clamp(across, -1f, 1f) * HalfWidth(row), Depth(row));
    }

    static Vector2 Edge(int row, float side) => new(side * HalfWidth(row), Depth(row));

    static float HalfWidth(int row) =>
        Layout.Ring.NetTopHalfWidth + (Layout.Ring.NetBottomHalfWidth - Layout.Ring.NetTopHalfWidth) * row / Layout.Ring.NetRows;

    static float Depth(int row) => -Layout.Ring.NetDepth * row / Layout.Ring.NetRows;

    static void Strand(RectTransform net, string name, Vector2 from, Vector2 to, Color color)
    {
        var along = to - from;
        if (along.LengthSquared() < 1f) return;
        var strand = AtLocal(net, name, (from + to) / 2f, new Vector2(along.Length(), Layout.Ring.NetStrand));
        strand.LocalRotation = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI);
        Picture(strand, null, color);
    }
}
