using Vornhalix.Data;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Popups;

/// <summary>A message to the user or a yes/no question, with what to run on yes.</summary>
public sealed class MessagePromptModel : ObservableModel, IPopupUniqueId
{
    /// <summary>Whether an answer is expected, and which one was given.</summary>
    public enum Decisions
    {
        None = 0,
        Pending = 1,
        No = 2,
        Yes = 3,
    }

    public MessagePromptModel() { }

    /// <summary>A plain message whose texts are looked up once, now, in the current language.</summary>
    public MessagePromptModel(LocalizableString title, LocalizableString message)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(message);
        Title = title.Localize();
        Message = message.Localize();
    }

    public MessagePromptModel(string? uniqueId, LocalizableString title, LocalizableString message)
        : this(title, message) => UniqueId = uniqueId;

    public MessagePromptModel(string title, string message, bool disableDefaultClose, Decisions decision)
    {
        Title = title;
        Message = message;
        DisableDefaultClose = disableDefaultClose;
        Decision = decision;
    }

    /// <summary>A question when <paramref name="onYes"/> is given, a plain message otherwise.</summary>
    public MessagePromptModel(string title, string message, bool disableDefaultClose, Action? onYes)
        : this(title, message, disableDefaultClose, onYes is null ? Decisions.None : Decisions.Pending) =>
        OnYes = onYes;

    public MessagePromptModel(
        string? uniqueId,
        string title,
        string message,
        bool disableDefaultClose,
        Decisions decision,
        bool optional,
        Action? onYes
    )
        : this(title, message, disableDefaultClose, decision)
    {
        UniqueId = uniqueId;
        Optional = optional;
        OnYes = onYes;
    }

    public string? UniqueId { get; set; }

    public string Title { get; set; } = "";

    public string Message { get; set; } = "";

    public bool DisableDefaultClose { get; set; }

    public Decisions Decision { get; set; }

    /// <summary>The prompt offers a check box that silences it for the rest of the run.</summary>
    public bool Optional { get; set; }

    public bool OptionalCheck { get; set; }

    public Action? OnYes { get; set; }

    /// <summary>
    /// Prompts with an id are one popup per id; prompts without one only when they say the same, so a different
    /// message waits for its turn instead of being lost.
    /// </summary>
    public bool IsSamePopup(object? other) =>
        other is MessagePromptModel prompt
        && string.Equals(UniqueId, prompt.UniqueId, StringComparison.Ordinal)
        && (
            UniqueId is not null
            || string.Equals(Title, prompt.Title, StringComparison.Ordinal)
                && string.Equals(Message, prompt.Message, StringComparison.Ordinal)
        );
}
