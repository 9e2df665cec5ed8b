/*
 * Builds the stepper's scene objects and leaves their behaviour to a PaginationVM on the root. A
 * press runs a view model action that steps the observed PaginationModel, and the text between the
 * buttons follows the view model. The root is returned without a parent, so the caller must place
 * it.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Game.Online;

/// <summary>The stepper: previous and next around the current value or its name.</summary>
public static class PaginationBlueprint
{
    /// <summary>
    /// Sizes both the text and the whole stepper, so a longer name widens neither.
    /// </summary>
    private const float VALUE_WIDTH = 96f * Theme.UNITS_PER_PIXEL;
    private const string PREVIOUS_ICON = "\uf053";
    private const string NEXT_ICON = "\uf054";

    /// <summary>
    /// A stepper over the pagination that <paramref name="source"/> observes; <paramref name="onValueChanged"/>
    /// runs after each press of previous or next.
    /// </summary>
    public static SceneObject Stepper(Observer source, ActionObserver? onValueChanged = null)
    {
        var holder = SceneObject.CreateDetached("Stepper", ui: true);
        var vm = holder.AddComponent<PaginationVM>(v =>
        {
            v.ModelSource = source;
            // While the source has no model, a press returns early and does not invoke this.
            v.OnValueChanged = onValueChanged;
        });
        // The action names and "_shown" must match the strings PaginationVM registers; the
        // compiler cannot check them.
        var previous = IconButton(PREVIOUS_ICON, LobbyTexts.Previous.Localize(), vm.Action("_previous"));
        previous.Name = "Previous";
        var next = IconButton(NEXT_ICON, LobbyTexts.Next.Localize(), vm.Action("_next"));
        next.Name = "Next";
        var shown = Text(vm.Observe("_shown"));
        shown.Name = "Value";
        shown.RectTransform!.SizeDelta = new Vector2(VALUE_WIDTH, Theme.CONTROL_HEIGHT);
        shown.GetComponent<ThemedText>()!.Align = TextAlign.Center;
        var row = Row(Theme.GAP_STEP, previous, shown, next);
        row.RectTransform!.SizeDelta = new Vector2(0f, Theme.CONTROL_HEIGHT);
        row.Transform.SetParent(holder.Transform);
        Stretch(row.RectTransform!, 0f, 0f);
        var rect = holder.RectTransform!;
        // Two buttons counted at CONTROL_HEIGHT each, the value, and the two gaps between three
        // children; another child would need its width and a third gap.
        rect.SizeDelta = new Vector2(2 * Theme.CONTROL_HEIGHT + VALUE_WIDTH + 2 * Theme.GAP_STEP, Theme.CONTROL_HEIGHT);
        return holder;
    }
}
