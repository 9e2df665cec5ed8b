using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Builder.Sources;

/// <summary>An account that owns starter content; its name chooses the scale of its pictures.</summary>
internal sealed record UserSource(int Id, string Username);

/// <summary>A starter model, scenery piece or tool as written in the sources.</summary>
internal sealed record ModelSource(
    int Id,
    string Name,
    string Info,
    int ModelType,
    ModelCodeDataModel Code,
    string File
);

/// <summary>A starter army: an ordered list of models owned by one account.</summary>
internal sealed record ArmySource(int Id, int UserId, string Name, IReadOnlyList<ModelSource> Models, string File);

/// <summary>A seamless ground picture: one tile is a metre square.</summary>
internal sealed record GroundSource(int Id, string Name, string File);

/// <summary>One scenery piece laid on a map, in millimetres from the ground's centre, +y up.</summary>
internal sealed record MapElementSource(int ModelId, float X, float Y, float R);

/// <summary>A basic map: a ground of a size in inches with its scenery.</summary>
internal sealed record MapSource(
    int Id,
    string Name,
    int GroundId,
    int Width,
    int Height,
    IReadOnlyList<MapElementSource> Elements,
    string File
);
