using Vornhalix.Engine;

namespace Vornhalix.Framework.Texts;

/// <summary>One long text per language, for content that is not split into keys.</summary>
public sealed class LocalizationSO : DataAsset
{
    public LocalizedString[] Languages { get; set; } = [];

    /// <summary>The text of the language; null when none is given for it.</summary>
    public string? Localization(string language) =>
        Array.Find(Languages, l => string.Equals(l.Language, language, StringComparison.Ordinal))?.Localization;

    /// <summary>A language code and its text.</summary>
    public sealed record LocalizedString(string Language, string Localization);
}
