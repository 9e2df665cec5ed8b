using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Presentation.Theming;

namespace Vornhalix.Game.Chat;

/// <summary>The blueprints of the table's chat, windows and popups, their asset names and shared layout helpers.</summary>
public static class ChatBlueprints
{
    /// <summary>The bundle that names the table's popups.</summary>
    public const string BUNDLE = "tablewindows";

    public const string CHAT_PANEL = "chatpanel";
    public const string CHAT_USER_POPUP = "chatuser";

    /// <summary>The width of the chat column at the reference height.</summary>
    public const float PANEL_WIDTH = 320f * Theme.UNITS_PER_PIXEL;

    public static AssetSource ChatUserPopup { get; } = new(CHAT_USER_POPUP, BUNDLE);

    public static void Register()
    {
        Blueprints.Register(CHAT_PANEL, ChatPanelBlueprint.Build);
        Blueprints.Register(CHAT_USER_POPUP, ChatUserPopupBlueprint.Build);
        Blueprints.Register(Table.AddUnits.AddUnitsBlueprint.ASSET_NAME, Table.AddUnits.AddUnitsBlueprint.Build);
        Table.Info.ElementInfoBlueprint.Register();
        Table.Windows.TableWindowsPart.Register();
    }

    /// <summary>Stretches a rectangle across its parent's width and puts it at the top, below an inset.</summary>
    internal static SceneObject AtTop(SceneObject target, float top, float height)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(0f, -top - height);
        rect.OffsetMax = new Vector2(0f, -top);
        return target;
    }

    /// <summary>Stretches a rectangle across its parent's width and puts it at the bottom, above an inset.</summary>
    internal static SceneObject AtBottom(SceneObject target, float bottom, float height, float inset = 0f)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.OffsetMin = new Vector2(inset, bottom);
        rect.OffsetMax = new Vector2(-inset, bottom + height);
        return target;
    }

    /// <summary>Fills its parent between a band at the top and one at the bottom.</summary>
    internal static SceneObject Between(SceneObject target, float top, float bottom)
    {
        var rect = target.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(0f, bottom);
        rect.OffsetMax = new Vector2(0f, -top);
        return target;
    }
}
