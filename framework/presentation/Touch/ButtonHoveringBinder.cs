using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>A push button that shows an extra object, placed or made from a template, while the pointer hovers it.</summary>
public sealed class ButtonHoveringBinder : ButtonBinder
{
    private SceneObject? _hoveringObject;

    /// <summary>The object to show: one placed in the tree, or a template to copy under the button at the first hover.</summary>
    public SceneObject? HoveringObjectBlueprint { get; set; }

    /// <summary>The place among its siblings of a copy made from the template.</summary>
    public int HoveringObjectSiblingIndex { get; set; }

    /// <summary>The object shown while hovered, once there is one.</summary>
    public SceneObject? HoveringObject => _hoveringObject;

    /// <inheritdoc />
    protected override void OnStart()
    {
        ChangeHoveringCursor = true;
        if (HoveringObjectBlueprint.IsAlive() && HoveringObjectBlueprint.Parent is not null)
        {
            _hoveringObject = HoveringObjectBlueprint;
        }
    }

    /// <inheritdoc />
    protected override void SetIsHovering(bool b)
    {
        if (b)
        {
            if (_hoveringObject.IsAlive())
            {
                _hoveringObject.SetActive(true);
            }
            else if (HoveringObjectBlueprint.IsAlive())
            {
                _hoveringObject = SceneObject.Clone(HoveringObjectBlueprint, Transform);
                _hoveringObject.Transform.SiblingIndex = HoveringObjectSiblingIndex;
            }
        }
        else if (_hoveringObject.IsAlive())
        {
            _hoveringObject.SetActive(false);
        }
        base.SetIsHovering(b);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        SetIsHovering(false);
        base.OnDestroyed();
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ButtonHoveringBinder)template;
        HoveringObjectBlueprint = clone.Map(source.HoveringObjectBlueprint);
        HoveringObjectSiblingIndex = source.HoveringObjectSiblingIndex;
    }
}
