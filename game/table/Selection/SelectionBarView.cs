/*
 * Keeps the bottom bar in step with the selection. OnStart puts a listener on each watched
 * observable of Content and of ElementLine, and every notification leads to Refresh, which ignores
 * the value passed and reads the whole state anew. Refresh then sets which buttons are active, the
 * two texts and, last, the bar's width, which depends on what it has just switched on. Content,
 * the lines and the buttons must be assigned before OnStart runs, as SelectionControls does when
 * it builds the bar. OnDestroyed takes the same listeners off again.
 */
using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table.Windows;

namespace Vornhalix.Game.Table.Selection;

/// <summary>Shows the bottom bar while something is selected: the element's name and facing, and the tools that apply.</summary>
/// <remarks>Another player's element is shown without tools, and a spectator is offered none.</remarks>
public sealed class SelectionBarView : Behaviour
{
    private static readonly string[] ElementLineNames =
    [
        "_isModelSelected",
        "_selectedModelName",
        "_selectedModelRotation",
    ];

    /// <summary>
    /// Holds each observable with the exact delegate added to it, because removal needs that same
    /// delegate and the lambdas have no other reference.
    /// </summary>
    private readonly List<(IObservable Observable, Delegate Listener)> _listening = [];

    public TableContent Content { get; set; } = null!;

    public SceneObject NameLine { get; set; } = null!;

    public SceneObject RotationLine { get; set; } = null!;

    public SceneObject LinkButton { get; set; } = null!;

    public SceneObject UnlinkButton { get; set; } = null!;

    public SceneObject MagnetButton { get; set; } = null!;

    public SceneObject TrashButton { get; set; } = null!;

    public SceneObject InfoButton { get; set; } = null!;

    /// <summary>Whether the single selected element has a name and facing to show: a tape or a timer has none.</summary>
    public SelectedElementInfo? ElementLine { get; set; }

    /// <summary>Tools that other features put in the bar, each shown while its condition holds.</summary>
    public List<(SceneObject Button, Func<bool> Shown)> ExtraTools { get; } = [];

    /// <summary>
    /// Looked up by name beside the link button on each call, so it is null when that button has no
    /// parent or the row has no such child.
    /// </summary>
    public SceneObject? CloneButton => LinkButton.Parent?.Transform.Find(SelectionControls.CLONE)?.SceneObject;

    protected override void OnStart()
    {
        foreach (
            var name in (string[])
                [
                    "_selection",
                    "_singleElementData",
                    "_rotationAngle",
                    "_linkState",
                    "_canUseMagnet",
                    "_canEditCurrentSelection",
                    "_trashcanVisible",
                ]
        )
        {
            var observable = Content.Observables[name];
            Action<object?> listener = _ => Refresh();
            observable.AddListener(listener);
            _listening.Add((observable, listener));
        }
        // ElementLine is optional. Its observables are listened to only if it is set by now; one
        // assigned later would be read by Refresh but would not trigger it.
        foreach (var name in ElementLine is null ? [] : ElementLineNames)
        {
            var observable = ElementLine!.Observables[name];
            Action<object?> listener = _ => Refresh();
            observable.AddListener(listener);
            _listening.Add((observable, listener));
        }
        // Shows the state as it stands at the start instead of waiting for the first change.
        Refresh();
    }

    protected override void OnDestroyed()
    {
        foreach (var (observable, listener) in _listening)
        {
            observable.RemoveListener(listener);
        }
        _listening.Clear();
    }

    private void Refresh()
    {
        var selected = Content.SelectedModels;
        var any = selected.Count > 0;
        // Hides the bar itself, not the listeners, which are plain delegates: the next selection
        // still reaches Refresh and brings the bar back.
        SceneObject.SetActive(any);
        if (!any)
        {
            return;
        }
        var edit = Content.Get<bool>("_canEditCurrentSelection");
        var link = Content.LinkState;
        // The line is hidden only for a single element whose ElementLine reports no model. Three
        // selected elements keep it, to show their count.
        var line = selected.Count != 1 || ElementLine is null || ElementLine.Get<bool>("_isModelSelected");
        NameLine.Parent!.SetActive(line);
        if (selected.Count == 1 && ElementLine is not null)
        {
            SetText(NameLine, ElementLine.Get<string>("_selectedModelName"));
            SetText(
                RotationLine,
                SelectionWords.ROTATION.Localize()
                    + " "
                    + ElementLine.Get<int>("_selectedModelRotation").ToString(CultureInfo.CurrentCulture)
                    + "°"
            );
        }
        else
        {
            // Without ElementLine a single element falls back to its model's name; several show
            // the count in the localized format.
            SetText(
                NameLine,
                selected.Count == 1
                    ? selected[0].Model.name
                    : string.Format(
                        CultureInfo.CurrentCulture,
                        SelectionWords.SELECTED_COUNT.Localize(),
                        selected.Count
                    )
            );
            // This angle is already a string in Content and is shown as it is, while the one above
            // is a number that gets its degree sign here.
            SetText(RotationLine, SelectionWords.ROTATION.Localize() + " " + Content.Get<string>("_rotationAngle"));
        }
        InfoButton.SetActive(selected.Count == 1);
        // At most one of the two link buttons shows; a link state that is neither value hides
        // both.
        LinkButton.SetActive(edit && link == TableContent.Link.Unlinked);
        UnlinkButton.SetActive(edit && link == TableContent.Link.Linked);
        MagnetButton.SetActive(edit && Content.CanUseMagnet);
        CloneButton?.SetActive(edit);
        TrashButton.SetActive(edit && Content.Get<bool>("_trashcanVisible"));
        // Counts after the switches above, by each button's own active flag. A missing clone
        // button fails the pattern and counts as zero.
        var shown = 0;
        foreach (
            var button in (SceneObject?[])[InfoButton, LinkButton, UnlinkButton, MagnetButton, CloneButton, TrashButton]
        )
        {
            shown += button is { ActiveSelf: true } ? 1 : 0;
        }
        // Extra tools add their own width plus a gap, so they need not be as wide as the standard
        // buttons. Their conditions are asked only during a Refresh.
        var extra = 0f;
        foreach (var (button, isShown) in ExtraTools)
        {
            var on = isShown();
            button.SetActive(on);
            extra += on ? button.RectTransform!.SizeDelta.X + Theme.GAP : 0f;
        }
        var rect = SceneObject.RectTransform!;
        // BarWidth always includes the name line, so a hidden line is taken off with its gap. With
        // two buttons and no extras that leaves both paddings, two button widths and one gap.
        var lineWidth = line ? 0f : SelectionControls.NAME_WIDTH + Theme.GAP;
        rect.SizeDelta = rect.SizeDelta with { X = SelectionControls.BarWidth(shown) + extra - lineWidth };
    }

    private static void SetText(SceneObject line, string text)
    {
        // Searches inactive objects too, since the line may have been switched off just before; a
        // line without a text is left alone.
        if (line.GetComponentInChildren<ThemedText>(includeInactive: true) is { } words)
        {
            words.Text = text;
        }
    }
}
