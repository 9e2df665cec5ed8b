using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Game.Editors.Pieces;

/// <summary>Where a catalogue piece's picture tree lies: the asset "Group" in the bundle of its category and file.</summary>
public static class ModelPieceAddress
{
    /// <summary>The asset every piece bundle holds: the piece's tree of layers and variants.</summary>
    public const string GROUP_ASSET = "Group";

    /// <summary>The folder of the piece bundles.</summary>
    public const string BUNDLE_FOLDER = "dlc/modelpieces/";

    /// <summary>The longest category or file name a catalogue may hold.</summary>
    public const int MAX_NAME_LENGTH = 64;

    /// <summary>
    /// Lower-case letters, digits, '-' and '_', starting with a letter or digit: a name that stays one path step
    /// wherever it is joined, and the same on every file system.
    /// </summary>
    public static bool IsPlain(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.Length <= MAX_NAME_LENGTH
        && (char.IsAsciiLetterLower(name[0]) || char.IsAsciiDigit(name[0]))
        && name.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '-' or '_');

    /// <summary>The bundle of a category and file.</summary>
    public static string BundleName(string category, string filename) => BUNDLE_FOLDER + category + "/" + filename;

    /// <summary>
    /// The piece's address; null, with a warning, when its category or file is not a plain name, because the
    /// catalogue comes from the server and its names become part of a path.
    /// </summary>
    public static AssetSource? Of(ModelPieceDataModel piece)
    {
        if (IsPlain(piece.category) && IsPlain(piece.filename))
            return new AssetSource(GROUP_ASSET, BundleName(piece.category, piece.filename));
        Log.Warning(
            "[ModelPieces] The piece "
                + piece.id.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + " is not shown: its category and file must be plain names"
        );
        return null;
    }
}
