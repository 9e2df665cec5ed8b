using Vornhalix.Common.WebApi;

namespace Vornhalix.Game.Editors.Models;

/// <summary>Announces on the event bus that the web API stored a model; it carries the record the server returned.</summary>
public sealed class ModelSavedEvent(ModelDataModel model)
{
    /// <summary>The stored record, with its new id and version.</summary>
    public ModelDataModel Model { get; } = model;
}
