namespace Vornhalix.Data;

/// <summary>A data model that tells its subscribers when it changed.</summary>
public interface IObservableModel
{
    event Action? OnChange;

    void RaiseChange();
}
