using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table.Commands;

namespace Vornhalix.Game.Table;

/// <summary>Linking a free model into one of the player's bases and freeing it again, cloning and deleting the selection.</summary>
public sealed partial class TableContent
{
    // Clones are put down this far beyond the first element's size, so that they do not hide the originals (mm).
    private const float CLONE_GAP_MILLIMETRES = 20f;

    private ObservableAction _linkUnlink = null!;
    private ObservableAction _cloneSelection = null!;
    private ObservableAction _trashSelectedModels = null!;
    private ObservableAction _toggleRotationPivot = null!;

    /// <summary>Starts linking a free model or symbol, or frees a linked one; anything else selected does nothing.</summary>
    public void LinkUnlink()
    {
        if (SelectedModels is not [ModelOnTable model] || !model.IsInteractable || !IsModelOrTool(model))
        {
            return;
        }
        if (model.ModelsBaseContainerLink is { } unitBase)
        {
            Send(MessageTypeNames.LinkModel, model.UniqueId, unitBase.UniqueId, false);
            LinkModelWithContainer(model, null);
        }
        else
        {
            // Only the bases this player may link into stay touchable until one is pressed or the ground tapped.
            ShowOnlyPersonalModelBases(true);
            _linkingModel = model;
            UnselectAll();
        }
        UpdateSelectionState();
    }

    partial void OnLinkingReset() => ShowOnlyPersonalModelBases(false);

    /// <summary>In link mode only the bases the player may edit are shown; everything else is hidden.</summary>
    public void ShowOnlyPersonalModelBases(bool show)
    {
        Tc.Models.SceneObject.SetActive(!show);
        Tc.Tools.SceneObject.SetActive(!show);
        Tc.Scenics.SceneObject.SetActive(!show);
        foreach (var unitBase in Tc.ModelBases.Elements)
        {
            unitBase.SceneObject.SetActive(!show || unitBase.IsInteractable);
        }
    }

    /// <summary>Links the model into the base, or frees it with none; it leaves any base it stood on first.</summary>
    public void LinkModelWithContainer(ModelOnTable? modelOnTable, ModelsBaseContainer? modelsBaseContainer)
    {
        if (modelOnTable is not null)
        {
            LinkModel(modelOnTable.UniqueId, modelsBaseContainer?.UniqueId ?? 0, modelsBaseContainer is not null);
        }
    }

    // The press on a base in link mode: the waiting model joins it where it stands.
    private void CompleteLink(ModelsBaseContainer unitBase)
    {
        var model = _linkingModel!;
        ShowOnlyPersonalModelBases(false);
        _linkingModel = null;
        if (!model.SceneObject.IsAlive())
        {
            return;
        }
        Send(MessageTypeNames.LinkModel, model.UniqueId, unitBase.UniqueId, true);
        LinkModelWithContainer(model, unitBase);
    }

    /// <summary>Asks the room for copies of the selection beside it; nothing when any of it is not the player's to edit.</summary>
    public void CloneSelection()
    {
        if (SelectedModels.Count == 0)
        {
            return;
        }
        var records = GetElementBinaryDataFromElementsOnTable(SelectedModels);
        if (!records.TrueForAll(IsEditable))
        {
            return;
        }
        var copies = new ElementsListBinaryData { elements = records }
            .GetBinaryData()
            .GetObject<ElementsListBinaryData>();
        var dx = records[0].width + CLONE_GAP_MILLIMETRES;
        var dy = records[0].length + CLONE_GAP_MILLIMETRES;
        foreach (var copy in copies.elements)
        {
            copy.x += dx;
            copy.y += dy;
        }
        Send(MessageTypeNames.AddElementsList, copies.GetBinaryData());
    }

    /// <summary>Deletes the selection and the models of its bases, undoably; nothing when any of it is not the player's.</summary>
    public void TrashSelectedModels()
    {
        if (SelectedModels.Count == 0 || History is not { } history)
        {
            return;
        }
        var records = GetElementBinaryDataFromElementsOnTable(SelectedModels);
        if (records.TrueForAll(IsEditable))
        {
            history.DeleteElements(records);
        }
    }

    private static void Send(string type, params Rooms.RoomEntry[] entries) =>
        Locator.Get<IMultiplayerServerService>().SendMessage(type, entries);
}
