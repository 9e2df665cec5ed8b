namespace Vornhalix.Framework.Popups;

/// <summary>A content model with an identity, so that the stack opens one popup per identity and address.</summary>
public interface IPopupUniqueId
{
    string? UniqueId { get; }

    /// <summary>
    /// True when the other content model would show the same popup. By default only an equal id that is present
    /// says so: two models without an id are two popups, so neither one's content is lost.
    /// </summary>
    bool IsSamePopup(object? other) =>
        UniqueId is { } id
        && other is IPopupUniqueId known
        && string.Equals(id, known.UniqueId, StringComparison.Ordinal);
}
