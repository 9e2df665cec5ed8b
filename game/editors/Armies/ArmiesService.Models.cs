using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Web;
using Vornhalix.Game.Online;
using Vornhalix.Game.Table;

namespace Vornhalix.Game.Editors.Armies;

/// <summary>The models of the open army: their order, and the models the model editor saves or deletes.</summary>
public sealed partial class ArmiesService
{
    public const string POSITION_ORDER_EVENT = "positionOrder";
    public const string POSITIONS_FIELD = "positions";

    // The order of the open army's models before the pending move, to go back to when the server refuses it.
    private int[]? _orderBefore;

    /// <summary>Picks a model of the player's open army to move; a model picked before has its order saved first.</summary>
    public void HighlightModel(ModelDataModel? model)
    {
        if (!Model.IsLoadedArmyPersonal || Model.LoadedArmy is not { } army)
        {
            return;
        }
        if (Model.HighlightedModel is not null && !ReferenceEquals(Model.HighlightedModel, model))
        {
            SaveHighlightedModelIndex();
        }
        _orderBefore ??= Ids(army);
        Model.HighlightedModel = model;
        Model.RaiseChange();
    }

    /// <summary>Moves the picked model to a place in the open army, kept within the army.</summary>
    public void SetHighlightedModelIndex(int index)
    {
        if (
            Model.HighlightedModel is not { } model
            || Model.LoadedArmy is not { models: { } models } army
            || Array.IndexOf(models, model) is var from && from < 0
        )
        {
            return;
        }
        var list = models.ToList();
        list.RemoveAt(from);
        list.Insert(Math.Clamp(index, 0, list.Count), model);
        army.models = [.. list];
        army.RaiseChange();
        Model.RaiseChange();
    }

    /// <summary>Ends the move and stores the open army's order; a refusal puts the models back as they were.</summary>
    public void SaveHighlightedModelIndex()
    {
        if (Model.HighlightedModel is null || Model.LoadedArmy is not { } army)
        {
            return;
        }
        var before = _orderBefore ?? Ids(army);
        _orderBefore = null;
        Model.HighlightedModel = null;
        Model.RaiseChange();
        var order = Ids(army);
        var body = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, POSITION_ORDER_EVENT);
        body[POSITIONS_FIELD] = order;
        Caller.Call<PositionsAnswer>(
            EndPoints.Model,
            body,
            answer =>
            {
                // Only the order this request set is put back; a newer move has its own answer.
                if (answer is not null || !Ids(army).SequenceEqual(order))
                {
                    return;
                }
                Reorder(army, before);
                Tell(ArmyEditorTexts.NotOrdered);
            }
        );
    }

    private void Reorder(ArmyDataModel army, int[] ids)
    {
        if (army.models is not { } models)
        {
            return;
        }
        army.models = [.. models.OrderBy(m => Array.IndexOf(ids, m.id) is var at && at < 0 ? int.MaxValue : at)];
        army.RaiseChange();
        Model.RaiseChange();
    }

    private static int[] Ids(ArmyDataModel army) => army.models?.Select(m => m.id).ToArray() ?? [];

    /// <summary>
    /// Deletes a model on the server, then takes it out of the open army; the answer, true when the model is gone,
    /// goes to <paramref name="done"/>. A refusal says so and keeps the model.
    /// </summary>
    public RemoteCall? DeleteModel(ModelDataModel? model, Action<bool>? done = null)
    {
        if (model is null)
        {
            return null;
        }
        var body = GameRequests.GetRequestBase(EndPoints.EVENT_FIELD, DELETE_EVENT);
        body[ID_FIELD] = model.id;
        return Caller.Call<ModelDataModel>(
            EndPoints.Model,
            body,
            answer =>
            {
                if (answer is null)
                {
                    Tell(Words.unexpectedServerError);
                    done?.Invoke(false);
                    return;
                }
                if (
                    Model.LoadedArmy is { models: { } models } army
                    && Array.FindIndex(models, m => m.id == model.id) is var at
                    && at >= 0
                )
                {
                    army.models = [.. models[..at], .. models[(at + 1)..]];
                    if (ReferenceEquals(Model.HighlightedModel, models[at]))
                    {
                        Model.HighlightedModel = null;
                    }
                    army.RaiseChange();
                    RefreshFlags();
                    Model.RaiseChange();
                }
                done?.Invoke(true);
            }
        );
    }

    /// <summary>A model the editor stored updates its entry in the open army, or joins the army's end.</summary>
    public void OnModelSaved(Models.ModelSavedEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        OnModelSaved(e.Model);
    }

    private void OnModelSaved(ModelDataModel saved)
    {
        if (Model.LoadedArmy is not { } army || saved.army_id != army.id)
        {
            return;
        }
        var models = army.models ?? [];
        if (Array.Find(models, m => m.id == saved.id) is { } known)
        {
            known.ReplaceData(saved);
        }
        else
        {
            army.models = [.. models, saved];
        }
        RefreshFlags();
        army.RaiseChange();
        Model.RaiseChange();
    }

    /// <summary>Adds a model of the player's that belongs to the open army and is not in it yet.</summary>
    public void SaveModel(ModelDataModel? model)
    {
        if (model is null || Model.LoadedArmy is not { } army || model.army_id != army.id || model.user_id != PlayerId)
        {
            return;
        }
        var models = army.models ?? [];
        if (Array.Exists(models, m => m.id == model.id))
        {
            army.RaiseChange();
            return;
        }
        army.models = [.. models, model];
        army.RaiseChange();
        RefreshFlags();
        Model.RaiseChange();
    }

    /// <summary>The server's answer to a new order: the ids as stored.</summary>
    private sealed class PositionsAnswer
    {
        public int[]? positions { get; set; }
    }
}
