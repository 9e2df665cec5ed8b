/*
 * Writes content files that refer to one another by id and name: the map places model 1701, that
 * model uses the piece warriors/block, and the catalogue ties the piece to its drawing and to text
 * 5001. A test replaces one of them by calling Write with the same relative path and then loads
 * Root. Dispose removes the folder with everything added to it.
 */
namespace Vornhalix.Content.Tests;

/// <summary>A small but complete content folder in a temporary directory, for tests that break one thing in it.</summary>
internal sealed class ContentFixture : IDisposable
{
    /// <summary>
    /// Body spans -4 to 4 and Head lies within it, so the piece is an 8 unit block centred on its
    /// origin; the picture tests calculate with that size. Head has two variants, so that a layer
    /// setting has something to switch.
    /// </summary>
    public const string PIECE_SVG = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 -10 20 20">
          <g id="Body"><g id="Body-plain"><rect x="-4" y="-4" width="8" height="8" fill="#CCCCCC"/></g></g>
          <g id="Head"><g id="Head-round"><circle r="2" fill="#E0E0E0"/></g><g id="Head-square"><rect x="-2" y="-2" width="4" height="4" fill="#E0E0E0"/></g></g>
        </svg>
        """;

    public ContentFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "vx-content-" + Guid.NewGuid().ToString("N"));
        Write("texts/en.json", """{ "5001": "Block" }""");
        Write(
            "pieces/catalogue.json",
            """[ { "id": 1, "language_id": 5001, "category": "warriors", "filename": "block" } ]"""
        );
        Write("pieces/warriors/block.svg", PIECE_SVG);
        // Both owners used below are listed here: user 1 has the army and user 3 the symbols.
        Write("users.json", """[ { "id": 1, "username": "Vornhalix" }, { "id": 3, "username": "Tools" } ]""");
        Write(
            "armies/17-test.json",
            Army(ModelWith("""{ "piece": "warriors/block", "layers": [ { "n": "Head", "i": "Head-square" } ] }"""))
        );
        Write("symbols.json", """{ "owner": 3, "unit_symbols": [], "tools": [] }""");
        Write("grounds/grounds.json", """[ { "id": 1, "name": "Grass", "file": "grass.svg" } ]""");
        Write(
            "grounds/grass.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 1000"><rect width="1000" height="1000" fill="#6B7B40"/></svg>"""
        );
        Write(
            "maps/1-grass.json",
            """{ "id": 1, "name": "Grass", "ground_id": 1, "width": 48, "height": 48, "elements": [ { "id": 1701, "x": 10, "y": -20 } ] }"""
        );
    }

    public string Root { get; }

    /// <summary>
    /// The model text is inserted as it stands, without escaping, so it can hold several models
    /// separated by commas. Single braces are JSON; double ones mark the inserted values.
    /// </summary>
    public static string Army(string model, int id = 17) =>
        $$"""{ "id": {{id}}, "user_id": 1, "name": "Test", "models": [ {{model}} ] }""";

    /// <summary>
    /// The default id is the one the map places. A test that passes another id for the only model
    /// leaves that map element pointing at nothing.
    /// </summary>
    public static string ModelWith(string piece, int id = 1701) =>
        $$"""{ "id": {{id}}, "name": "Guard", "code": { "modelbase": { "shape": 1, "color": "#7C8358", "width": 20, "length": 20 }, "modelPiecePositions": [ {{piece}} ] } }""";

    public string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>
    /// Creates missing folders and overwrites an existing file.
    /// </summary>
    public void Write(string relative, string text)
    {
        var path = PathOf(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        // Deleting a missing folder would throw, so a test may remove Root itself.
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, true);
        }
    }
}
