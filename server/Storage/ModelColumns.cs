namespace Vornhalix.Server.Storage;

/// <summary>The stored columns of a model, named as the web API's model record names its keys.</summary>
internal static class ModelColumns
{
    private static readonly string[] Columns =
    [
        "id",
        "army_id",
        "user_id",
        "name",
        "base_shape",
        "width",
        "length",
        "pivot_x",
        "pivot_y",
        "texture_width",
        "texture_height",
        "image_scale",
        "tags",
        "info",
        "ismap",
        "code",
        "position_order",
        "version",
        "date",
    ];

    public static readonly string NAMES = string.Join(", ", Columns);

    public static readonly string PARAMETERS = string.Join(", ", Columns.Select(c => "@" + c));

    /// <summary>Every column but the id, for an upsert or an update in place.</summary>
    public static readonly string UPDATES = string.Join(", ", Columns.Skip(1).Select(c => $"{c} = @{c}"));

    /// <summary>The insert columns without the id, so that the database numbers a new model.</summary>
    public static readonly string NEW_NAMES = string.Join(", ", Columns.Skip(1));

    public static readonly string NEW_PARAMETERS = string.Join(", ", Columns.Skip(1).Select(c => "@" + c));

    /// <summary>A model with its owner's name, ready to read into the model record.</summary>
    public static readonly string SELECT =
        $"SELECT {string.Join(", ", Columns.Select(c => "m." + c))}, COALESCE(u.username, '') AS username "
        + "FROM models m LEFT JOIN users u ON u.id = m.user_id";
}
