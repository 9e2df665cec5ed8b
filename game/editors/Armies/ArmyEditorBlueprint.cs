/*
 * Builds the army editor popup as an object tree: a root carrying the ArmiesVM and the popup's
 * title and width, a body split between the list pane and the open army's pane, and the close
 * button below. Both panes are bound to the same ArmiesVM, so what is chosen on the left reaches
 * the right through that view model. When the popup starts, a small behaviour on the root invokes
 * the view model's _opened action.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Online.LobbyLayout;

namespace Vornhalix.Game.Editors.Armies;

/// <summary>The army editor: the lists of armies on the left, the open army and its models on the right.</summary>
public static class ArmyEditorBlueprint
{
    private const float PX = Theme.UNITS_PER_PIXEL;
    public const float WIDTH = 1040f * PX;
    private const float HEIGHT = 620f * PX;
    private const float LIST_WIDTH = 380f * PX;
    private const float FOOTER_HEIGHT = Theme.CONTROL_HEIGHT;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateDetached("ArmyEditor", ui: true);
        var rect = root.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, HEIGHT);
        var vm = root.AddComponent<ArmiesVM>();
        var content = root.AddComponent<PopupContentVM>(c =>
        {
            c.Title = ArmyEditorTexts.Title.Localize();
            c.Width = WIDTH;
        });
        root.AddComponent<StartsFromOwnArmies>(s => s.Armies = vm);
        var close = QuietButton(ArmyEditorTexts.Close.Localize(), content.Action("_close"));
        close.Name = "Close";
        var body = SceneObject.CreateDetached("Body", ui: true);
        // The list keeps a fixed 380 pixels, as both its anchors lie on the left edge. The other
        // pane is anchored to both edges and takes the rest: 660 pixels less the padding at the
        // full width of 1040.
        Holding(
            body,
            Across(ArmyListPane.Build(vm), 0f, 0f, 0f, LIST_WIDTH),
            Across(OpenArmyPane.Build(vm), 0f, 1f, LIST_WIDTH + Theme.PANEL_PADDING, 0f)
        );
        return Holding(root, Below(body, 0f, FOOTER_HEIGHT + Theme.GAP), Footer(close));
    }

    private static SceneObject Footer(SceneObject close)
    {
        var rect = close.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(1f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        return close;
    }

    /// <summary>Opens the player's own armies each time the editor opens, or the army left for the model editor.</summary>
    private sealed class StartsFromOwnArmies : Behaviour
    {
        public ArmiesVM? Armies { get; set; }

        protected override void OnStart() => Armies?.Get<Action>("_opened")?.Invoke();

        protected override void CopySettings(Component template, CloneContext clone)
        {
            base.CopySettings(template, clone);
            // The view model sits in the tree being cloned, so the reference goes through the
            // clone's map instead of being assigned as it is.
            Armies = clone.Map(((StartsFromOwnArmies)template).Armies);
        }
    }
}
