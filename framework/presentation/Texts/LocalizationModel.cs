using Vornhalix.Data;

namespace Vornhalix.Framework.Texts;

/// <summary>The current language and its dictionary of texts by key.</summary>
public sealed class LocalizationModel : ObservableModel
{
    public const string DEFAULT_LANGUAGE = "en";

    /// <summary>Absent when the language's file did not parse, so that every lookup gives its default.</summary>
    public Dictionary<string, string>? Dictionary { get; set; } = new(StringComparer.Ordinal);

    public string Language { get; set; } = DEFAULT_LANGUAGE;
}
