using Vornhalix.Engine.Platform;

namespace Vornhalix.Engine.Headless;

/// <summary>Folders of a headless run.</summary>
public sealed record HeadlessPaths(string DataFolder, string ContentFolder) : IStoragePaths;
