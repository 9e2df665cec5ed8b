namespace Vornhalix.Framework.Frame;

/// <summary>The start-up sequence that runs behind the loading screen.</summary>
public interface IInitialLoaderService
{
    InitialLoaderModel Model { get; set; }

    void Load();
}
