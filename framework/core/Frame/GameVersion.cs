using System.Globalization;

namespace Vornhalix.Framework.Frame;

/// <summary>The build's name and version.</summary>
public sealed class GameVersion
{
    public string GameName { get; init; } = "";

    /// <summary>The application's package id.</summary>
    public string PackageName { get; init; } = "";

    /// <summary>Major, minor and patch.</summary>
    public Vector3 Version { get; init; }

    /// <summary>The build's integer version code.</summary>
    public int VersionCode { get; init; }

    /// <summary>An authoring value that the application does not read.</summary>
    public uint LastDigitVersionCode { get; init; }

    /// <summary>The three components as "major.minor.patch"; a fractional component keeps its fraction.</summary>
    public string VersionString =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", Version.X, Version.Y, Version.Z);
}
