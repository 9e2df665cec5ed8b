using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Table.Commands;
using Vornhalix.Game.Table.Windows;

namespace Vornhalix.Game.Table.Markers;

/// <summary>
/// Marks of where this player's units stood, kept on this client alone. One press marks every unit (or the selected
/// ones); pressing a mark puts its unit back as an undoable move that the room sees; hovering a mark shows the
/// unit where it stands now.
/// </summary>
public sealed class UnitMarkersManager : ObservableBehaviour
{
    private ObservableAction _setMarker = null!;
    private ObservableAction<MarkerModel> _moveElementToPosition = null!;
    private ObservableAction<MarkerModel> _highlightElement = null!;
    private ObservableAction _hideHighlighter = null!;

    private readonly Dictionary<int, MarkerVM> _allMarkers = [];

    public UnitMarkersManager() => AddObservablesWithReflections();

    /// <summary>The hidden mark every mark is cloned from; the marks are its siblings.</summary>
    public SceneObject ClonableMarker { get; set; } = null!;

    /// <summary>The frame shown over the unit of the hovered mark.</summary>
    public FillRenderer Highlighter { get; set; } = null!;

    /// <summary>The marks by the unique id of the element each marks.</summary>
    public IReadOnlyDictionary<int, MarkerVM> Markers => _allMarkers;

    private static TableComponents Tc => Locator.Get<TableComponents>();

    protected override void OnStart()
    {
        _setMarker.Value = SetMarker;
        _moveElementToPosition.Value = MoveElementToPosition;
        _highlightElement.Value = HighlightElement;
        _hideHighlighter.Value = HideHighlighter;
    }

    protected override void OnDestroyed() => Dispose();

    /// <summary>
    /// Marks every unit that stands somewhere else than its mark says; when all stand on their marks already, a press
    /// takes those marks away instead.
    /// </summary>
    public void SetMarker()
    {
        HideHighlighter();
        var content = Tc.TableContent;
        var selected = content.SelectedModels;
        IEnumerable<ElementOnTable> candidates =
            selected.Count > 0 ? [.. selected] : [.. Tc.ModelBases.Elements, .. Tc.Models.Elements];
        var single = selected.Count == 1;
        var unchanged = new List<MarkerVM>();
        var changed = false;
        foreach (var element in candidates)
        {
            if (!element.SceneObject.IsAlive() || !element.IsInteractable || !IsUnitOrModel(element))
            {
                continue;
            }
            // The base stands for its unit, unless the player picked one of its models alone.
            if (!single && element is ModelOnTable { ModelsBaseContainerLink: not null })
            {
                continue;
            }
            var record = element.Model;
            if (_allMarkers.TryGetValue(element.UniqueId, out var marker) && marker.Model is { } known)
            {
                if (known.x == record.x && known.y == record.y && known.rotation == record.rotation)
                {
                    unchanged.Add(marker);
                    continue;
                }
            }
            else
            {
                marker = NewMarker(element.UniqueId);
            }
            Fill(marker, element);
            changed = true;
        }
        if (changed)
        {
            return;
        }
        foreach (var marker in unchanged)
        {
            RemoveMarker(marker);
        }
    }

    /// <summary>
    /// Puts the mark's unit back where it was marked, as a move that can be undone. Only what is still on the table
    /// moves: a model taken off since is left out, so that the room hears of nothing it has not got.
    /// </summary>
    public void MoveElementToPosition(MarkerModel marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        HideHighlighter();
        if (GetElementOnTable(marker.uniqueId) is not { } element)
        {
            return;
        }
        var content = Tc.TableContent;
        var start = content.GetElementsPositionsList([element], true);
        var target = new ElementsPositionsListBinaryData();
        foreach (var position in marker.ElementsPositionsList.elements)
        {
            if (content.AllElementsOnTable.ContainsKey(position.uniqueId))
            {
                target.elements.Add(
                    new ElementPositionBinaryData
                    {
                        uniqueId = position.uniqueId,
                        x = position.x,
                        y = position.y,
                        rotation = position.rotation,
                    }
                );
            }
        }
        var command = new MoveRotateElementsCommand(content, start, default);
        command.SetPositionsListSummed(target);
        if (Tc.TableCommandsUndoRedo is TableCommandsUndoRedo history)
        {
            history.ExecuteCommand(command);
        }
        else
        {
            command.Execute();
        }
        content.PositionAroundModelModifiers();
    }

    /// <summary>Shows the frame over the mark's unit where it stands now.</summary>
    public void HighlightElement(MarkerModel marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        if (GetElementOnTable(marker.uniqueId) is not { } element)
        {
            return;
        }
        var record = element.Model;
        var frame = Highlighter.Transform;
        frame.LocalPosition = new Vector3(record.x, record.y, 0f);
        frame.LocalEulerAngles = new Vector3(0f, 0f, record.rotation);
        Highlighter.Size = new Vector2(record.width, record.length);
        Highlighter.SceneObject.SetActive(true);
    }

    public void HideHighlighter() => Highlighter.SceneObject.SetActive(false);

    public void RemoveMarker(MarkerVM marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        HideHighlighter();
        if (marker.Model is { } model)
        {
            _allMarkers.Remove(model.uniqueId);
        }
        marker.SceneObject.Destroy();
    }

    /// <summary>The element of the id; a mark of an element no longer on the table goes with it.</summary>
    public ElementOnTable? GetElementOnTable(int uniqueId)
    {
        if (Tc.TableContent.AllElementsOnTable.TryGetValue(uniqueId, out var element) && element.SceneObject.IsAlive())
        {
            return element;
        }
        if (_allMarkers.TryGetValue(uniqueId, out var marker))
        {
            RemoveMarker(marker);
        }
        return null;
    }

    private static bool IsUnitOrModel(ElementOnTable element) =>
        TableElementKinds.IsBase(element.Model) || TableElementKinds.IsModel(element.Model);

    private MarkerVM NewMarker(int uniqueId)
    {
        var created = SceneObject.Clone(ClonableMarker, ClonableMarker.Transform.Parent);
        created.Name = "Marker";
        created.SetActive(true);
        var marker = created.GetComponent<MarkerVM>()!;
        _allMarkers[uniqueId] = marker;
        return marker;
    }

    private void Fill(MarkerVM marker, ElementOnTable element)
    {
        var positions =
            Tc.TableContent.GetElementsPositionsList([element], false) ?? new ElementsPositionsListBinaryData();
        marker.SceneObject.GetComponent<MarkerSign>()!.Show(MarkerModel.Of(element.Model, positions));
    }
}
