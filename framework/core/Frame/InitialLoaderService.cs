using Vornhalix.Data;
using Vornhalix.Framework.Assets;

namespace Vornhalix.Framework.Frame;

/// <summary>The base start-up sequence: it loads the asset manifest; the game replaces it with its own steps.</summary>
public class InitialLoaderService : IInitialLoaderService
{
    public virtual InitialLoaderModel Model { get; set; } = new();

    void IInitialLoaderService.Load() => Load();

    /// <summary>Starts the sequence anew; an error of an earlier attempt is cleared first.</summary>
    public virtual void Load()
    {
        ClearError();
        LoadManifest();
    }

    protected virtual void OnAssetManifestLoaded(bool success)
    {
        if (success)
        {
            SetIsDone();
        }
        else
        {
            SetIsError();
        }
    }

    protected virtual void SetIsDone()
    {
        Model.IsDone = true;
        Model.RaiseChange();
    }

    protected void LoadManifest() => Locator.Get<IAssetService>().LoadManifest(OnAssetManifestLoaded);

    protected void SetStepId(int stepId)
    {
        Model.StepId = stepId;
        Model.RaiseChange();
    }

    protected void SetIsError()
    {
        Model.IsDone = false;
        Model.IsError = true;
        Model.RaiseChange();
    }

    /// <summary>Clears the error of an earlier attempt, so a retry that succeeds does not still show it.</summary>
    protected void ClearError()
    {
        if (!Model.IsError)
        {
            return;
        }
        Model.IsError = false;
        Model.RaiseChange();
    }
}
