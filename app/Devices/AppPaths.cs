using Vornhalix.Engine.Platform;

namespace Vornhalix.App.Devices;

/// <summary>The data folder from the command line and the content that ships beside the executable.</summary>
internal sealed record AppPaths(string DataFolder, string ContentFolder) : IStoragePaths;
