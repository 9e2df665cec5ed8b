using Vornhalix.Common;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;

namespace Vornhalix.Game.Table;

/// <summary>
/// The view of a unit base: its plate with the grid of cells its models stand in, the models linked to it and the
/// conversion between a model's place and its cell.
/// </summary>
public sealed class ModelsBaseContainer : ElementOnTable
{
    /// <summary>The gap between the cells of an open formation, in millimetres; a closed one has none.</summary>
    public const float FORMATION_SPACE = 12.5f;

    private const float SELECTED_TONGUE_SCALE = 2f;

    private readonly List<ModelOnTable> _models = [];
    private SceneObject _plainBase = null!;
    private SceneObject _tongueBase = null!;
    private UnitBaseRenderer _plate = null!;
    private UnitBaseRenderer _tongue = null!;
    private HitBox _hitBox = null!;
    private bool _isSelected;
    private ElementBinaryData? _mainModelElementBinaryData;

    /// <summary>The linked models, in the order they were linked.</summary>
    public IReadOnlyList<ModelOnTable> ModelsOnTable => _models;

    public int Columns => Model.containerColumns;

    public int Rows => Model.containerRows;

    public float FormationSpace => Model.containerFormationSpace;

    public bool IsSelected => _isSelected;

    /// <summary>The child whose scale is the base's size in millimetres.</summary>
    public Transform PlainBase => _plainBase.Transform;

    /// <summary>The child marking the base's back edge; larger while the base is selected.</summary>
    public Transform TongueBase => _tongueBase.Transform;

    /// <summary>Shows the base and gives it its record and size.</summary>
    public void Initialize(ElementBinaryData element)
    {
        SceneObject.SetActive(true);
        Model = element;
        SetSize(
            element.containerColumns,
            element.containerRows,
            element.containerFormationSpace,
            element.width,
            element.length,
            false
        );
    }

    /// <summary>Gives the base a new grid and size; with <paramref name="keepTopLeft"/> its front left corner stays put.</summary>
    public void SetSize(
        int columns,
        int rows,
        float formationSpace,
        float containerWidth,
        float containerLength,
        bool keepTopLeft
    )
    {
        var record = Model;
        record.containerColumns = columns;
        record.containerRows = rows;
        record.containerFormationSpace = formationSpace;
        if (keepTopLeft)
        {
            var centre = BaseCells.KeepTopLeft(record, containerWidth, containerLength);
            record.x = centre.x;
            record.y = centre.y;
        }
        record.width = containerWidth;
        record.length = containerLength;
        record.RaiseChange();
    }

    /// <summary>Marks the base as the single selection's base, which enlarges its tongue.</summary>
    public void Selected(bool b)
    {
        _isSelected = b;
        _tongueBase.Transform.LocalScale = Vector3.One * (b ? SELECTED_TONGUE_SCALE : 1f);
        _plate.Selected = b;
        _tongue.Selected = b;
    }

    public void AddModel(ModelOnTable modelOnTable)
    {
        _models.Add(modelOnTable);
        RefreshGrid();
    }

    public void RemoveModel(ModelOnTable modelOnTable)
    {
        _models.Remove(modelOnTable);
        RefreshGrid();
    }

    /// <summary>The last linked model of kind Model that bears the base's name; symbols and others never are.</summary>
    public ModelOnTable? GetLastMainModel()
    {
        for (var i = _models.Count - 1; i >= 0; i--)
        {
            var record = _models[i].Model;
            if (
                record.elementType == (byte)ElementType.Model
                && string.Equals(record.name, Model.name, StringComparison.Ordinal)
            )
            {
                return _models[i];
            }
        }
        return null;
    }

    /// <summary>The main model's record, kept from the first call on so that the cells keep their size.</summary>
    public ElementBinaryData? GetMainModelElementBinaryData() =>
        _mainModelElementBinaryData ??= GetLastMainModel()?.Model;

    /// <summary>The cell nearest to where <paramref name="element"/> stands at (x, y); none without a main model.</summary>
    public (int Column, int Row)? GetModelColumnRowInBase(float x, float y, ElementBinaryData element) =>
        GetMainModelElementBinaryData() is { } main ? BaseCells.CellOf(x, y, Model, main, element) : null;

    /// <summary>Where <paramref name="element"/> stands in the cell; none without a main model.</summary>
    public Position? GetModelColumnRowPositionInBase(int column, int row, ElementBinaryData element) =>
        GetMainModelElementBinaryData() is { } main ? BaseCells.PositionOf(column, row, Model, main, element) : null;

    /// <summary>Destroys the linked models' objects with the base; the registry forgets them by their own ids.</summary>
    public override void Delete()
    {
        foreach (var model in _models)
        {
            if (model.SceneObject.IsAlive())
            {
                model.ModelsBaseContainerLink = null;
                model.Delete();
            }
        }
        _models.Clear();
        base.Delete();
    }

    protected override void OnWake()
    {
        _hitBox = SceneObject.GetComponent<HitBox>() ?? SceneObject.AddComponent<HitBox>();
        _plate = SceneObject.GetComponent<UnitBaseRenderer>() ?? SceneObject.AddComponent<UnitBaseRenderer>();
        _plainBase = Child("PlainBase");
        _tongueBase = Child("TongueBase");
        _tongue =
            _tongueBase.GetComponent<UnitBaseRenderer>()
            ?? _tongueBase.AddComponent<UnitBaseRenderer>(r => r.IsTongue = true);
        base.OnWake();
    }

    protected override void OnModelChange()
    {
        var record = Model;
        var scale = _plainBase.Transform.LocalScale;
        if (scale.X != record.width || scale.Y != record.length)
        {
            _plainBase.Transform.LocalScale = new Vector3(record.width, record.length, 1f);
            _tongueBase.Transform.LocalPosition = _tongueBase.Transform.LocalPosition with
            {
                Y = -0.5f * record.length,
            };
            _hitBox.Size = new Vector2(record.width, record.length);
            _plate.Size = new Vector2(record.width, record.length);
            _tongue.Size = new Vector2(record.width, record.length);
        }
        RefreshGrid();
        base.OnModelChange();
    }

    private void RefreshGrid()
    {
        if (Model is not { } record)
        {
            return;
        }
        var main = _mainModelElementBinaryData ?? GetLastMainModel()?.Model;
        _plate.SetGrid(
            record.containerColumns,
            record.containerRows,
            main is null ? Vector2.Zero : new Vector2(main.width, main.length),
            record.containerFormationSpace
        );
    }

    private SceneObject Child(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject is { Name: var found } child && found == name)
            {
                return child;
            }
        }
        return new SceneObject(name, Transform);
    }
}
