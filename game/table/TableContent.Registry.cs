using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Popups;
using Vornhalix.Game.Online;
using Vornhalix.Rooms;

namespace Vornhalix.Game.Table;

public sealed partial class TableContent
{
    /// <summary>The scene layer of scenery pieces.</summary>
    public const int MAP_SCENE_LAYER = 8;

    private const int UNKNOWN_SHAPE_ABOVE = 2;
    private const float PLACEHOLDER_MM = 25f;
    private const float PLACEHOLDER_PIVOT_MM = 12.5f;
    private const int PLACEHOLDER_PIXELS = 100;
    private const float PLACEHOLDER_SCALE = 4f;

    /// <summary>The templates of the tools that are not pictures (tape, note, timer) by their catalogue id.</summary>
    public Dictionary<int, SceneObject> ToolTemplates { get; } = [];

    /// <summary>The template of a unit base.</summary>
    public SceneObject? ModelBaseClonable { get; set; }

    /// <summary>
    /// Asks the room to put a unit, a scenery piece or a tool on the table. Nothing is added here: the room numbers
    /// the new elements and sends them to everybody, around <paramref name="place"/> when one is given. A spectator's
    /// request is refused before anything changes.
    /// </summary>
    public bool RequestToAddModels(
        ModelDataModel modelDataModel,
        ElementType elementType,
        string? modelName,
        string? info,
        int userId,
        int columns,
        int rows,
        float formationSpace,
        float rotation,
        List<int>? symbolsIds,
        Position? place = null
    )
    {
        if (IsSpectator)
        {
            return false;
        }
        // The room refuses a grid out of its bounds; keep to them so that an honest request goes through.
        columns = Math.Clamp(columns, RoomLimits.MIN_GRID_CELLS, RoomLimits.MAX_GRID_CELLS);
        rows = Math.Clamp(rows, RoomLimits.MIN_GRID_CELLS, RoomLimits.MAX_GRID_CELLS);
        modelName ??= modelDataModel.name;
        info ??= modelDataModel.info;
        var element = RecordOf(modelDataModel, elementType, modelName, info, userId);
        if (place is { } at)
        {
            (element.x, element.y) = (at.x, at.y);
        }
        var symbols = new ElementsListBinaryData();
        var gameData = Locator.Get<IDataService>().GameData;
        foreach (var id in symbolsIds ?? [])
        {
            // The add-units window offers only the symbols the game data lists; any other id is passed over.
            if (gameData?.GetUnitSymbolById(id) is { } symbol)
            {
                symbols.elements.Add(
                    RecordOf(symbol, ElementType.Tool, symbol.name + " " + modelName, symbol.info, userId)
                );
            }
        }
        // The room takes a unit with its base and symbols whole or not at all, and says nothing when it cannot.
        var withBase = elementType == ElementType.Model && (columns > 1 || rows > 1);
        var count = (withBase ? 1 : 0) + columns * rows + symbols.elements.Count;
        if (!RoomLimits.CanAddElements(AllElementsOnTable.Count, count))
        {
            Locator.Get<MessagePromptDeliveryService>().Deliver(TableTexts.Full.Localize());
            return false;
        }
        UnselectAll();
        UpdateSelectionState();
        Locator
            .Get<IMultiplayerServerService>()
            .SendMessage(
                MessageTypeNames.AddModel,
                RoomEntry.Bytes(element.GetBinaryData()),
                RoomEntry.Int(columns),
                RoomEntry.Int(rows),
                RoomEntry.Float(formationSpace),
                RoomEntry.Float(rotation),
                RoomEntry.Bytes(symbols.GetBinaryData())
            );
        return true;
    }

    /// <summary>
    /// Puts the room's elements on the table: the local player's own addition through the undo history, so that it
    /// arrives selected and can be undone; anybody else's as they are.
    /// </summary>
    public void AddElementsFromUser(List<ElementBinaryData> elements, int userId)
    {
        if (userId != 0 && userId == LocalUserId)
        {
            if (Tc.TableCommandsUndoRedo is { } history)
            {
                history.AddElements(elements);
            }
            else
            {
                AddElements(elements, true);
            }
            return;
        }
        AddElements(elements, false);
    }

    /// <summary>Makes the views of the records, bases first so that models find them, and selects them when asked.</summary>
    public void AddElements(List<ElementBinaryData> elements, bool selectElements)
    {
        var lastBaseId = 0;
        foreach (var element in elements)
        {
            if (element.elementType == (byte)ElementType.Container)
            {
                CreateModelsBaseContainer(element);
                lastBaseId = element.uniqueId;
            }
        }
        foreach (var element in elements)
        {
            if (element.elementType == (byte)ElementType.Container)
            {
                continue;
            }
            if (
                element.elementType == (byte)ElementType.Tool
                && ToolTemplates.TryGetValue(element.modelId, out var tool)
            )
            {
                CreateTool(element, tool);
            }
            else
            {
                CreateModelOnTable(element);
            }
        }
        if (!selectElements || elements.Count == 0)
        {
            return;
        }
        var wholeUnit =
            lastBaseId != 0
            && elements.TrueForAll(e =>
                e.elementType == (byte)ElementType.Container || e.containerUniqueId == lastBaseId
            );
        if (
            SelectedModels is [ModelsBaseContainer selectedBase]
            && elements is [var single]
            && single.containerUniqueId == selectedBase.UniqueId
        )
        {
            // A model added into the selected base leaves the selection as it is.
            return;
        }
        if (!elements.Exists(IsEditable))
        {
            // None of them could be selected here (another player's undo brings back their own), so the player's
            // own selection stays rather than going for nothing.
            return;
        }
        UnselectAll();
        if (wholeUnit)
        {
            AddToSelectedModels(lastBaseId);
        }
        else
        {
            foreach (var element in elements)
            {
                AddToSelectedModels(element.uniqueId);
            }
        }
        UpdateSelectionState();
        PositionAroundModelModifiers();
    }

    /// <summary>Applies the room's deletion; unknown ids are passed over, and the selection drops what went.</summary>
    public void DeleteModels(ListIntBinaryData ids)
    {
        var gone = new HashSet<ElementOnTable>(ReferenceEqualityComparer.Instance);
        foreach (var id in ids.ints)
        {
            DeleteOne(id, gone);
        }
        Prune(gone);
    }

    /// <summary>Takes the element off the table and out of the registry, the selection and a pending link.</summary>
    public void DeleteModelById(int uniqueId)
    {
        var gone = new HashSet<ElementOnTable>(ReferenceEqualityComparer.Instance);
        DeleteOne(uniqueId, gone);
        Prune(gone);
    }

    private void DeleteOne(int uniqueId, HashSet<ElementOnTable> gone)
    {
        if (!AllElementsOnTable.Remove(uniqueId, out var element))
        {
            return;
        }
        gone.Add(element);
        if (element is ModelsBaseContainer unitBase)
        {
            // The models go with their base; their ids leave the registry when the room names them.
            foreach (var model in unitBase.ModelsOnTable)
            {
                gone.Add(model);
            }
        }
        element.Delete();
    }

    private void Prune(HashSet<ElementOnTable> gone)
    {
        if (gone.Count == 0)
        {
            return;
        }
        if (_linkingModel is not null && gone.Contains(_linkingModel))
        {
            _linkingModel = null;
        }
        foreach (var element in gone)
        {
            OnElementRemoved(element);
        }
        if (SelectedModels.RemoveAll(gone.Contains) > 0)
        {
            UpdateSelectionState();
            PositionAroundModelModifiers();
        }
    }

    /// <summary>Gives a registered element new information; timers and tapes keep their state there.</summary>
    public void ChangeInfoModel(int uniqueId, string info)
    {
        if (AllElementsOnTable.TryGetValue(uniqueId, out var element))
        {
            element.Model.info = info;
            element.Model.RaiseChange();
        }
    }

    /// <summary>Applies the room's new grid and size of a base and the new places of its models, without animation.</summary>
    public void RepositionModelsOfResizedBase(
        int uniqueId,
        float containerWidth,
        float containerHeight,
        int columns,
        int rows,
        float formationSpace,
        ElementsPositionsListBinaryData elementsList
    )
    {
        if (AllElementsOnTable.TryGetValue(uniqueId, out var element) && element is ModelsBaseContainer unitBase)
        {
            unitBase.SetSize(columns, rows, formationSpace, containerWidth, containerHeight, false);
        }
        foreach (var position in elementsList.elements)
        {
            if (AllElementsOnTable.TryGetValue(position.uniqueId, out var moved))
            {
                var record = moved.Model;
                (record.x, record.y, record.rotation) = (position.x, position.y, position.rotation);
                record.RaiseChange();
            }
        }
    }

    /// <summary>The records of the elements and of every base's models, each once, in walking order.</summary>
    public List<ElementBinaryData> GetElementBinaryDataFromElementsOnTable(IEnumerable<ElementOnTable> elementsOnTable)
    {
        var records = new List<ElementBinaryData>();
        var held = new HashSet<ElementBinaryData>(ReferenceEqualityComparer.Instance);
        foreach (var element in elementsOnTable)
        {
            if (held.Add(element.Model))
            {
                records.Add(element.Model);
            }
            if (element is ModelsBaseContainer unitBase)
            {
                foreach (var model in unitBase.ModelsOnTable)
                {
                    if (held.Add(model.Model))
                    {
                        records.Add(model.Model);
                    }
                }
            }
        }
        return records;
    }

    /// <summary>
    /// Links a model to a base or frees it: it first leaves the base it stood on; ids of another kind, or unknown,
    /// change nothing.
    /// </summary>
    public void LinkModel(int modelUniqueId, int baseUniqueId, bool add)
    {
        if (!AllElementsOnTable.TryGetValue(modelUniqueId, out var element) || element is not ModelOnTable model)
        {
            return;
        }
        ModelsBaseContainer? target = null;
        if (
            add
            && (
                !AllElementsOnTable.TryGetValue(baseUniqueId, out var found)
                || (target = found as ModelsBaseContainer) is null
            )
        )
        {
            return;
        }
        model.ModelsBaseContainerLink?.RemoveModel(model);
        model.ModelsBaseContainerLink = target;
        model.Model.containerUniqueId = target?.UniqueId ?? 0;
        target?.AddModel(model);
        model.ToggleElementNameLabel(IsNameLabelsActive && target is null);
        FollowUnitTint(model);
    }

    /// <summary>A catalogue model as the web API describes it, from a table record.</summary>
    public static ModelDataModel FromElementBinaryDataToModelDataModel(ElementBinaryData e) =>
        new()
        {
            name = e.name,
            info = e.info,
            id = e.modelId,
            width = (int)e.width,
            length = (int)e.length,
            pivot_x = e.pivot_x,
            pivot_y = e.pivot_y,
            texture_width = e.texture_width,
            texture_height = e.texture_height,
            image_scale = e.image_scale,
            version = e.version,
            base_shape = e.base_shape,
        };

    /// <summary>A new element's record made from a catalogue model, before the room places and numbers it.</summary>
    public static ElementBinaryData RecordOf(
        ModelDataModel model,
        ElementType elementType,
        string name,
        string info,
        int userId
    ) =>
        new()
        {
            userId = userId,
            modelId = model.id,
            elementType = (byte)elementType,
            name = name,
            info = info,
            width = model.width,
            length = model.length,
            pivot_x = model.pivot_x,
            pivot_y = model.pivot_y,
            texture_width = model.texture_width,
            texture_height = model.texture_height,
            image_scale = model.image_scale,
            version = model.version,
            base_shape = model.base_shape,
        };

    private void CreateModelsBaseContainer(ElementBinaryData element)
    {
        var members = ReplaceExistingBase(element.uniqueId);
        var plane = Tc.ModelBases;
        var created = ModelBaseClonable is { } template
            ? SceneObject.Clone(template, plane.Transform)
            : new SceneObject("Base", plane.Transform, active: false);
        created.Name = element.name;
        var view = created.GetComponent<ModelsBaseContainer>() ?? created.AddComponent<ModelsBaseContainer>();
        view.Initialize(element);
        SetOrder(created, plane);
        Register(view, plane);
        foreach (var model in members)
        {
            view.AddModel(model);
            model.ModelsBaseContainerLink = view;
        }
        view.ToggleElementNameLabel(IsNameLabelsActive);
    }

    private void CreateTool(ElementBinaryData element, SceneObject template)
    {
        ReplaceExisting(element.uniqueId);
        var plane = Tc.Tools;
        var created = SceneObject.Clone(template, plane.Transform);
        var view =
            created.GetComponent<ElementOnTable>()
            ?? throw new InvalidOperationException($"The template of tool {element.modelId} shows no element.");
        view.Model = element;
        SetOrder(created, plane);
        Register(view, plane);
    }

    private void CreateModelOnTable(ElementBinaryData element)
    {
        ReplaceExisting(element.uniqueId);
        if (element.base_shape > UNKNOWN_SHAPE_ABOVE)
        {
            MakePlaceholder(element);
        }
        _elementsCreated++;
        var kind = element.ElementType;
        var plane = kind switch
        {
            ElementType.Scenic => Tc.Scenics,
            ElementType.Tool => Tc.Tools,
            _ => Tc.Models,
        };
        var created = new SceneObject(element.name + _elementsCreated, plane.Transform);
        var view = created.AddComponent<ModelOnTable>();
        view.Model = element;
        if (DefaultMissingElementSprite is { } placeholder)
        {
            view.SetDefaultSprite(placeholder);
        }
        view.LoadModel();
        view.SpriteRenderer.SortingOrder = plane.SortingBase + plane.Count;
        if (kind == ElementType.Scenic)
        {
            created.Layer = MAP_SCENE_LAYER;
            // Locked scenery takes no touches, and a piece that arrives while locked is no exception.
            view.BoxCollider2d.Enabled = !Locator.Get<TableMapService>().Model.Locked;
        }
        if (kind == ElementType.Model && element.containerUniqueId == 0)
        {
            view.ToggleElementNameLabel(IsNameLabelsActive);
        }
        if (
            kind is ElementType.Model or ElementType.Tool
            && element.containerUniqueId != 0
            && AllElementsOnTable.TryGetValue(element.containerUniqueId, out var found)
            && found is ModelsBaseContainer unitBase
        )
        {
            unitBase.AddModel(view);
            view.ModelsBaseContainerLink = unitBase;
            FollowUnitTint(view);
        }
        Register(view, plane);
    }

    private static void MakePlaceholder(ElementBinaryData element)
    {
        (element.x, element.y, element.rotation) = (0f, 0f, 0f);
        element.base_shape = 1;
        (element.width, element.length) = (PLACEHOLDER_MM, PLACEHOLDER_MM);
        (element.pivot_x, element.pivot_y) = (PLACEHOLDER_PIVOT_MM, PLACEHOLDER_PIVOT_MM);
        (element.texture_width, element.texture_height) = (PLACEHOLDER_PIXELS, PLACEHOLDER_PIXELS);
        element.image_scale = PLACEHOLDER_SCALE;
        element.userId = 0;
    }

    private void Register(ElementOnTable view, ElementsPlane plane)
    {
        AllElementsOnTable[view.UniqueId] = view;
        plane.Add(view);
        OnElementCreated(view);
    }

    // A second view of one id would stay on the table as a ghost that no message reaches.
    private void ReplaceExisting(int uniqueId)
    {
        if (AllElementsOnTable.ContainsKey(uniqueId))
        {
            DeleteModelById(uniqueId);
        }
    }

    /// <summary>Takes an earlier view of a base's id off the table, keeping the models that stand on it.</summary>
    private List<ModelOnTable> ReplaceExistingBase(int uniqueId)
    {
        if (!AllElementsOnTable.TryGetValue(uniqueId, out var earlier))
        {
            return [];
        }
        var kept = new List<ModelOnTable>();
        if (earlier is ModelsBaseContainer unitBase)
        {
            kept.AddRange(unitBase.ModelsOnTable);
            foreach (var model in kept)
            {
                unitBase.RemoveModel(model);
                model.ModelsBaseContainerLink = null;
            }
        }
        DeleteModelById(uniqueId);
        return kept;
    }

    // Views other than pictures keep the order they are made with; the plane sorts pictures alone.
    private static void SetOrder(SceneObject created, ElementsPlane plane)
    {
        var renderers = new List<Renderer>();
        created.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.SortingOrder = plane.SortingBase + plane.Count;
        }
    }
}
