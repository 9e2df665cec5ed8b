using Vornhalix.Common.WebApi;

namespace Vornhalix.Game.Table;

/// <summary>The web API stored a model; its table elements, the armies and the add-units window show it anew.</summary>
public sealed record ModelSavedEvent(ModelDataModel Model);
