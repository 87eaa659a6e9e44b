using System.Numerics;

namespace Swish.Engine.UI;

/// <summary>The nine quads of a sliced image: four column edges and four row edges in the element's local
/// space, and the matching texture coordinates (0 to 1, v up from the sprite's bottom row).</summary>
public readonly record struct NineSlice(Vector4 X, Vector4 Y, Vector4 U, Vector4 V)
{
    /// <summary>One of the nine quads: column and row 0 to 2, from the lower-left one.</summary>
    public void Quad(int column, int row, out Rect local, out Rect uv)
    {
        local = Rect.FromMinMax(new Vector2(Edge(X, column), Edge(Y, row)), new Vector2(Edge(X, column + 1), Edge(Y, row + 1)));
        uv = Rect.FromMinMax(new Vector2(Edge(U, column), Edge(V, row)), new Vector2(Edge(U, column + 1), Edge(V, row + 1)));
    }

    static float Edge(Vector4 edges, int index) => index switch
    {
        0 => edges.X,
        1 => edges.Y,
        2 => edges.Z,
        _ => edges.W,
    };
}
