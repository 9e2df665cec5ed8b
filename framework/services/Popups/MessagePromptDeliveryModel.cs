using Vornhalix.Data;

namespace Vornhalix.Framework.Popups;

/// <summary>The prompt being delivered, present only while its change is raised, and the prompts the user silenced.</summary>
public sealed class MessagePromptDeliveryModel : ObservableModel
{
    public MessagePromptModel? Message { get; set; }

    /// <summary>Ids of optional prompts silenced for the rest of the run; kept in memory only.</summary>
    public List<string> SkipOptionalUniqueIds { get; } = [];
}
