/*
 * Builds the loading screen as a centred card whose parts follow a StartLoadingVM placed on the
 * form. Each step row watches its own state value and swaps glyph and colours, while the error
 * text and the retry button share the "_isError" flag. The view model drives everything after
 * Build returns; no reference to the rows is kept.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Online.StartKit;

namespace Vornhalix.Game.Online;

/// <summary>The loading screen: the start's steps as they pass, and on a failure what went wrong with a retry.</summary>
public static class LoadingScreenBlueprint
{
    // Glyphs of the icon font: a ring for a waiting step, a notched ring while it runs, a tick, a cross.
    private const string WAITING_GLYPH = "\uf10c";
    private const string RUNNING_GLYPH = "\uf1ce";
    private const string DONE_GLYPH = "\uf00c";
    private const string FAILED_GLYPH = "\uf00d";

    private const float ICON_WIDTH = 24f * Theme.UNITS_PER_PIXEL;
    private const float STEP_TEXT_WIDTH = 340f * Theme.UNITS_PER_PIXEL;

    public static SceneObject Build(Main frame)
    {
        var form = Column(Theme.GAP);
        // The view model listens to this frame's ready flag to start the loader; with no Frame it
        // would never begin and the steps would stay waiting.
        var vm = form.AddComponent<StartLoadingVM>(v => v.Frame = frame);
        Holding(
            form,
            Heading(StartTexts.GameName.Localize()),
            MutedText(StartTexts.Starting.Localize()),
            Step(vm, 1, StartTexts.StepGameData.Localize()),
            Step(vm, 2, StartTexts.StepContent.Localize()),
            Step(vm, 3, StartTexts.StepSignIn.Localize()),
            ShownWhen(Named(Lines(ErrorText(""), 3), "Error"), vm.Observe("_isError")),
            ShownWhen(
                Named(PrimaryButton(StartTexts.Retry.Localize(), vm.Action("_load")), "Retry"),
                vm.Observe("_isError")
            )
        );
        // Found by the name given to it above, so renaming "Error" there makes this lookup fail
        // while the screen is built.
        var error = form.Transform.Find("Error")!.SceneObject;
        // A second binding on the same object: ShownWhen switches it on and off, this one only
        // replaces its words.
        error
            .AddComponent<BoundValue>()
            .Watch<string>(vm.Observe("_errorText"), static (o, t) => o.GetComponent<ThemedText>()!.Text = t);
        var card = Panel(CARD_WIDTH, form);
        var screen = Screen("Loading", card);
        var rect = card.RectTransform!;
        // Equal anchors and pivot at 0.5 tie the card's own middle to the middle of its parent,
        // whatever size either has.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        return screen;
    }

    /// <summary>
    /// Builds one row and binds it to the state named by StepName, so step 2 follows "_step2"; when
    /// that turns to RUNNING, the row shows the notched ring in the accent colour.
    /// </summary>
    private static SceneObject Step(StartLoadingVM vm, int step, string text)
    {
        var icon = Width(Text(WAITING_GLYPH), ICON_WIDTH);
        var glyph = icon.GetComponent<ThemedText>()!;
        glyph.Face = FontFace.Icons;
        glyph.FontSize = Theme.ICON_SIZE;
        glyph.Align = TextAlign.Center;
        var words = Width(Text(text), STEP_TEXT_WIDTH);
        var row = Named(
            Row(Theme.GAP, icon, words),
            "Step" + step.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        // Only the height is replaced; the width the row already has is kept.
        row.RectTransform!.SizeDelta = row.RectTransform.SizeDelta with { Y = Theme.ROW_HEIGHT };
        row.AddComponent<BoundValue>()
            .Watch<int>(
                vm.Observe(StartLoadingVM.StepName(step)),
                static (o, state) =>
                {
                    // The callback is static and cannot capture the texts made above, so it finds
                    // them by position: icon first, words second. Changing the order in the Row
                    // call would write glyphs into the label.
                    var mark = o.Transform.GetChild(0).SceneObject.GetComponent<ThemedText>()!;
                    var label = o.Transform.GetChild(1).SceneObject.GetComponent<ThemedText>()!;
                    (mark.Text, mark.Color) = state switch
                    {
                        StartLoadingVM.DONE => (DONE_GLYPH, Theme.Success),
                        StartLoadingVM.RUNNING => (RUNNING_GLYPH, Theme.Accent),
                        StartLoadingVM.FAILED => (FAILED_GLYPH, Theme.Danger),
                        _ => (WAITING_GLYPH, Theme.Muted),
                    };
                    // Only a waiting step is dimmed; a failed one keeps normal text and is told
                    // apart by its cross.
                    label.Color = state == StartLoadingVM.WAITING ? Theme.Muted : Theme.Text;
                }
            );
        return row;
    }
}
