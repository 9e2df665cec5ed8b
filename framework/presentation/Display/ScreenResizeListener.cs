using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>Base of the components that follow the screen model: they resize when they wake and after every screen change until destroyed.</summary>
public abstract class ScreenResizeListener : Behaviour
{
    private Action? _onResize;

    /// <summary>Adapts to the screen model's current values.</summary>
    protected abstract void OnResize();

    /// <inheritdoc />
    protected override void OnWake()
    {
        base.OnWake();
        _onResize ??= OnResize;
        ScreenSizeHelper.SetResizeDelegate(_onResize, true);
        OnResize();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_onResize is not null)
            ScreenSizeHelper.SetResizeDelegate(_onResize, false);
        base.OnDestroyed();
    }
}
