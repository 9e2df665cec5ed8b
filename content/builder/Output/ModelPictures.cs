using Vornhalix.Content.Builder.Drawing;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Builder.Output;

/// <summary>Renders a model's picture as the model editor does when it saves: scale by owner, trimmed, with its pivot.</summary>
internal static class ModelPictures
{
    /// <summary>Pixels per model unit and longest side for pictures of ordinary accounts.</summary>
    public const float MODEL_PIXELS_PER_UNIT = 6;
    public const int MODEL_MAX_SIDE_PX = 1024;

    /// <summary>Tools are drawn a little coarser.</summary>
    public const float TOOLS_PIXELS_PER_UNIT = 5;
    public const int TOOLS_MAX_SIDE_PX = 1024;

    /// <summary>Scenery is large, so it is drawn coarser and may be larger.</summary>
    public const float TERRAIN_PIXELS_PER_UNIT = 2;
    public const int TERRAIN_MAX_SIDE_PX = 2048;

    public static TrimmedPicture Render(ModelPainter painter, ModelCodeDataModel code, string owner)
    {
        var (scale, side) = owner switch
        {
            "Tools" => (TOOLS_PIXELS_PER_UNIT, TOOLS_MAX_SIDE_PX),
            "Terrain" => (TERRAIN_PIXELS_PER_UNIT, TERRAIN_MAX_SIDE_PX),
            _ => (MODEL_PIXELS_PER_UNIT, MODEL_MAX_SIDE_PX),
        };
        return TrimmedPicture.Render(painter.Bounds(code), scale, side, canvas => painter.Draw(canvas, code));
    }
}
