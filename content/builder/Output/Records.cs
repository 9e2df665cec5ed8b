using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vornhalix.Content.Builder.Output;

/// <summary>A model, scenery piece or tool as the web API stores it.</summary>
internal sealed record ModelRecord(
    int Id,
    int ArmyId,
    int UserId,
    string Name,
    int BaseShape,
    int Width,
    int Length,
    float PivotX,
    float PivotY,
    int TextureWidth,
    int TextureHeight,
    float ImageScale,
    string Tags,
    string Info,
    int Ismap,
    string Code,
    int PositionOrder,
    int Version,
    string Date,
    string Username
);

/// <summary>An entry of the piece catalogue that the game data carries.</summary>
internal sealed record PieceRecord(int Id, int LanguageId, string Category, string Filename);

/// <summary>An army with its models in order.</summary>
internal sealed record ArmyRecord(
    int Id,
    int UserId,
    string Username,
    string Name,
    string Date,
    bool Favourite,
    IReadOnlyList<ModelRecord> Models
);

/// <summary>A stored map: its ground and, as JSON text, its scenery.</summary>
internal sealed record MapRecord(
    int Id,
    string Name,
    int UserId,
    int GroundId,
    string Code,
    string Date,
    string Username
);

/// <summary>An account that owns starter content.</summary>
internal sealed record UserRecord(int Id, string Username);

/// <summary>A ground picture the table can lie on.</summary>
internal sealed record GroundRecord(int Id, string Name);

/// <summary>Everything the server seeds a fresh database with.</summary>
internal sealed record SeedRecord(
    IReadOnlyList<UserRecord> Users,
    IReadOnlyList<PieceRecord> ModelPieces,
    IReadOnlyList<ModelRecord> UnitSymbols,
    IReadOnlyList<ModelRecord> Tools,
    IReadOnlyList<ArmyRecord> Armies,
    IReadOnlyList<GroundRecord> Grounds,
    IReadOnlyList<MapRecord> Maps
);

/// <summary>The JSON settings of every record: the web API's lower-case names with underscores.</summary>
internal static class RecordJson
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
            WriteIndented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        };
}
