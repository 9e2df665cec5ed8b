namespace Vornhalix.Framework.Texts;

/// <summary>A text addressed by key, with the text to show when the dictionary lacks the key.</summary>
public sealed class LocalizableString
{
    public LocalizableString() { }

    public LocalizableString(string key, string defaultString = "")
    {
        LocalizationKey = key;
        DefaultString = defaultString;
    }

    /// <summary>By convention upper case with underscores ("TIME_NOW"), or a number written as text.</summary>
    public string LocalizationKey { get; set; } = "";

    public string DefaultString { get; set; } = "";

    /// <summary>The current language's text, or the default while no localisation service exists.</summary>
    public string Localize() => Localization.Text(LocalizationKey, DefaultString);

    public override string ToString() => LocalizationKey + " - " + DefaultString;
}
