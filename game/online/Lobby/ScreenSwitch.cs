using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Online;

/// <summary>Replaces the screen it sits on by another one when an observed flag turns to a value, or a trigger fires.</summary>
public sealed class ScreenSwitch : Behaviour
{
    private Routine? _loading;
    private bool _attaching;
    private bool? _last;

    /// <summary>The observed flag.</summary>
    public Observer? When { get; set; }

    /// <summary>The value of the flag that moves on.</summary>
    public bool Value { get; set; } = true;

    /// <summary>The screen to move to.</summary>
    public AssetSource? Target { get; set; }

    /// <summary>True once the move was asked for.</summary>
    public bool Switching { get; private set; }

    // The value held when the switch starts is where the screen already is; only a change to the value moves on.
    protected override void OnStart()
    {
        _attaching = true;
        When?.AddListener<bool>(OnValue);
        _attaching = false;
    }

    protected override void OnDestroyed()
    {
        When?.RemoveListener();
        if (_loading is not null && Locator.Exists<IAssetService>())
        {
            Locator.Get<IAssetService>().StopRoutine(_loading);
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ScreenSwitch)template;
        When = source.When?.CopyFor(clone);
        Value = source.Value;
        Target = source.Target;
    }

    private void OnValue(bool value)
    {
        var last = _last;
        _last = value;
        if (_attaching || value != Value || last == Value || Switching || Target is null)
        {
            return;
        }
        Switching = true;
        var screen = SceneObject;
        var parent = Transform.Parent;
        _loading = Locator
            .Get<IAssetService>()
            .CreateAssetAsync<SceneObject>(
                Target,
                made =>
                {
                    _loading = null;
                    if (made is null)
                    {
                        Log.Error("[Lobby] The screen " + Target.AssetName + " could not be made.");
                        Switching = false;
                        return;
                    }
                    // A screen at the root of the scene is followed by one at the root.
                    if (parent is null)
                    {
                        made.Transform.SetParent(null);
                    }
                    screen.Destroy();
                },
                parent
            );
    }
}
