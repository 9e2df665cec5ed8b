/*
 * Exposes the edited model record to the panels as named observables and carries their changes
 * back. A record handed in is cloned, then SetObservables copies its fields out while _publishing
 * is raised. Outside that time, a listener added by Follow takes a value that differs from the
 * record as an edit. Base changes become commands run by EditModelService, while the name and
 * model type are written straight to the record and announced with RaiseChange.
 */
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

    /// <summary>
    /// The values are declared before the Follow calls, because Follow looks each one up in
    /// Observables and casts it to the listener's type; a missing name or another type would throw
    /// here.
    /// </summary>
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
        Set("_modelTypeIndex", 0);
        Set("_shapeIndex", 0);
        // The panel's fields write these; a value that differs from the code is the player's edit.
        Follow<int>(
            "_modelBaseWidth",
            v => M!.parsedCode.modelbase.width != v,
            v => Edit(r => new SetBaseWidthCommand(r, v))
        );
        Follow<int>(
            "_modelBaseLength",
            v => M!.parsedCode.modelbase.length != v,
            v => Edit(r => new SetBaseLengthCommand(r, v))
        );
        // The panel's index counts from 0 and the command's shape from 1, so index 0 sends shape 1
        // and index 1 sends shape 2. ShapeIndex maps back for the comparison.
        Follow<int>("_shapeIndex", v => ShapeIndex(M!) != v, v => Edit(r => new SetBaseShapeCommand(r, v + 1)));
        Follow<int>("_modelTypeIndex", v => (int)M!.modelType != v, v => SetModelType((ModelType)v));
        Follow<string>("name", v => M!.name != (v ?? ""), _ => SetNameFromObservable());
        SetObservables();
    }

    /// <summary>
    /// The differs test stops a value that merely echoes the record from becoming a command, and
    /// with it an undo step.
    /// </summary>
    private void Follow<T>(string name, Func<T, bool> differs, Action<T> apply)
    {
        ((Observable<T>)Observables[name]).AddListener(v =>
        {
            if (M is not null && !_publishing && differs(v))
                apply(v);
        });
    }

    private static int ShapeIndex(ModelDataModel record) =>
        record.parsedCode.modelbase.shape == ModelBaseDataModel.ROUND ? 1 : 0;

    private bool _publishing;

    /// <summary>Takes a copy of the given record, never the record itself.</summary>
    public override object? ModelObject
    {
        get => M;
        set => base.ModelObject = value is ModelDataModel record ? JSONParser.Clone<ModelDataModel>(record) : value;
    }

    /// <summary>
    /// Without a record the method returns early, so the name, base and pieces keep the values last
    /// published.
    /// </summary>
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
        _publishing = true;
        // The flag must fall even if publishing throws, or every later edit from the panel would
        // be ignored.
        try
        {
            Publish(M);
        }
        finally
        {
            _publishing = false;
        }
    }

    private void Publish(ModelDataModel record)
    {
        // This local hides the inherited M, so the whole method reads the one record it was given.
        var M = record;
        // The name field writes here as the player types; a new record brings its own name.
        if (!ReferenceEquals(_named, M))
        {
            _named = M;
            Set("name", M.name);
        }
        var code = M.parsedCode;
        Set("parsedCode", code);
        Set("modelbase", code.modelbase);
        // The set is forced only when the record names the pieces as its changed property, so a
        // change of name or base does not force the canvas list to be set again.
        SetList(PIECES, code.modelPiecePositions, forceSet: M.GetChangedProperty() == PIECES);
        Set("_modelBaseWidth", code.modelbase.width);
        Set("_modelBaseLength", code.modelbase.length);
        Set("_modelBaseShape", code.modelbase.shape);
        Set("_modelBaseColor", code.modelbase.color);
        Set("_shapeIndex", ShapeIndex(M));
        Set("_modelTypeIndex", (int)M.modelType);
    }

    /// <summary>
    /// The record whose name was last published, compared by reference.
    /// </summary>
    private ModelDataModel? _named;

    private void Edit(Func<ModelDataModel, Framework.Undo.ICommand> command)
    {
        if (M is { } record && !_publishing)
            Locator.Get<EditModelService>().ExecuteCommand(command(record));
    }

    /// <summary>
    /// Reads the name back from the observable, so the action and the Follow listener can share it;
    /// null is stored as an empty name.
    /// </summary>
    private void SetNameFromObservable()
    {
        if (M is null || !Locator.Get<EditModelService>().Model.IsEditable)
            return;
        M.name = Get<string>("name") ?? "";
        M.RaiseChange();
    }

    private void SetModelType(ModelType type)
    {
        if (M is null || !Locator.Get<EditModelService>().Model.IsEditable)
            return;
        M.modelType = type;
        M.RaiseChange();
    }
}
