using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Demos;

/// <summary>
/// A lean application frame for a scene that runs without the game: it registers the framework's services as it
/// wakes, raises "_ready" at once and drives the ticker every frame.
/// </summary>
public class Test_Main : ObservableBehaviour, IMain
{
    private Observable<bool> _ready = null!;

    public Settings? Settings { get; set; }

    public Camera? MainCamera { get; set; }

    public bool IsReady => _ready.Value;

    public virtual SceneObject sceneObject => SceneObject;

    public virtual Transform transform => Transform;

    public virtual Behaviour Behaviour => this;

    protected override void SetObservables() => AddObservable(Main.READY, ref _ready, false);

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Settings = ((Test_Main)template).Settings;
        MainCamera = clone.Map(((Test_Main)template).MainCamera);
    }

    protected override void OnWake()
    {
        if (MainCamera is not null)
        {
            ScreenSizeHelper.Init(MainCamera);
        }
        MainServices.Init(Settings ?? new Settings(), this);
        RegisterGameServices();
        _ready.Value = true;
    }

    protected override void OnUpdate() => TickerController.Update();

    protected override void OnDestroyed()
    {
        Log.Filter = LogLevel.Info;
        base.OnDestroyed();
    }

    /// <summary>Where a scene adds services of its own.</summary>
    protected virtual void RegisterGameServices() { }
}
