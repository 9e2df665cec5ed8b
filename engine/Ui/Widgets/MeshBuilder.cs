using SkiaSharp;

namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>The triangles of a mesh widget under construction: positions in the widget's own units (y up), colours and picture coordinates.</summary>
public sealed class MeshBuilder
{
    internal readonly List<SKPoint> Positions = [];
    internal readonly List<SKColor> Colors = [];
    internal readonly List<SKPoint> PictureCoordinates = [];
    internal readonly List<ushort> Indices = [];

    /// <summary>The number of vertices so far.</summary>
    public int VertexCount => Positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    /// <param name="position">Where the vertex lies, in the widget's own units, y up.</param>
    /// <param name="color">Its colour.</param>
    /// <param name="pictureCoordinate">Its place in the picture, in pixels from the top-left corner.</param>
    public int AddVertex(Vector2 position, Color color, Vector2 pictureCoordinate = default)
    {
        Positions.Add(new SKPoint(position.X, -position.Y));
        Colors.Add(color.ToSkia());
        PictureCoordinates.Add(new SKPoint(pictureCoordinate.X, pictureCoordinate.Y));
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle of three vertices.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(checked((ushort)a));
        Indices.Add(checked((ushort)b));
        Indices.Add(checked((ushort)c));
    }

    /// <summary>Adds a quad of four vertices given round its edge.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }

    /// <summary>Reads a vertex's position (y up) and colour.</summary>
    public (Vector2 Position, Color Color) GetVertex(int index)
    {
        var p = Positions[index];
        var c = Colors[index];
        return (new Vector2(p.X, -p.Y), Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha));
    }

    /// <summary>Changes a vertex's colour.</summary>
    public void SetColor(int index, Color color) => Colors[index] = color.ToSkia();

    /// <summary>The triangles as Skia vertices, or null when there are none.</summary>
    internal SKVertices? ToVertices() =>
        Indices.Count == 0
            ? null
            : SKVertices.CreateCopy(
                SKVertexMode.Triangles,
                [.. Positions],
                [.. PictureCoordinates],
                [.. Colors],
                [.. Indices]
            );

    internal void Clear()
    {
        Positions.Clear();
        Colors.Clear();
        PictureCoordinates.Clear();
        Indices.Clear();
    }
}
