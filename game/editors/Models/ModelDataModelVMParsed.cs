using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Editors.Models.Commands;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models;

/// <summary>
/// The edited record as the editor's panels see it: its name, kind and base, and its pieces for the canvas. It
/// holds a copy of the record it is given, so the caller's record stays as it was until a save succeeds.
/// </summary>
public sealed class ModelDataModelVMParsed : ViewModel<ModelDataModel>
{
    public const string PIECES = "modelPiecePositions";

    public ModelDataModelVMParsed()
    {
        Set("_modelBaseWidth", 0);
        Set("_modelBaseLength", 0);
        Set("_modelBaseShape", 0);
        Set("_modelBaseColor", 0u);
        Set("name", "");
        SetAction<int>("_setBaseWidth", v => Edit(r => new SetBaseWidthCommand(r, v)));
        SetAction<int>("_setBaseLength", v => Edit(r => new SetBaseLengthCommand(r, v)));
        SetAction<int>("_setBaseShape", v => Edit(r => new SetBaseShapeCommand(r, v)));
        SetAction<uint>("_setBaseColor", v => Edit(r => new SetBaseColorCommand(r, v)));
        SetAction("_setNameFromObservable", SetNameFromObservable);
        SetAction<ModelType>("_setModelType", SetModelType);
        SetObservables();
    }

    /// <summary>Takes a copy of the given record, never the record itself.</summary>
    public override object? ModelObject
    {
        get => M;
        set => base.ModelObject = value is ModelDataModel record ? JSONParser.Clone<ModelDataModel>(record) : value;
    }

    protected override void SetObservables()
    {
        Set("id", (int?)M?.id);
        Set("army_id", (int?)M?.army_id);
        Set("version", (int?)M?.version);
        Set("modelType", M?.modelType ?? ModelType.Model);
        Set("username", M?.username);
        Set("info", M?.info);
        Set("hasInfo", M?.hasInfo ?? false);
        if (M is null)
            return;
        // The name field writes here as the player types; a new record brings its own name.
        if (!ReferenceEquals(_named, M))
        {
            _named = M;
            Set("name", M.name);
        }
        var code = M.parsedCode;
        Set("parsedCode", code);
        Set("modelbase", code.modelbase);
        SetList(PIECES, code.modelPiecePositions, forceSet: M.GetChangedProperty() == PIECES);
        Set("_modelBaseWidth", code.modelbase.width);
        Set("_modelBaseLength", code.modelbase.length);
        Set("_modelBaseShape", code.modelbase.shape);
        Set("_modelBaseColor", code.modelbase.color);
    }

    private ModelDataModel? _named;

    private void Edit(Func<ModelDataModel, Framework.Undo.ICommand> command)
    {
        if (M is { } record)
            Locator.Get<EditModelService>().ExecuteCommand(command(record));
    }

    private void SetNameFromObservable()
    {
        if (M is null)
            return;
        M.name = Get<string>("name") ?? "";
        M.RaiseChange();
    }

    private void SetModelType(ModelType type)
    {
        if (M is null)
            return;
        M.modelType = type;
        M.RaiseChange();
    }
}
