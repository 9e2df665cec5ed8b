using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui;

namespace Vornhalix.Framework.Presentation;

/// <summary>
/// Multiplies a colour and an HSV shift into its object's visual component and passes both down the tree, so a
/// whole figure or panel is tinted by one setting.
/// </summary>
public class ColorMultiplier : Behaviour, IColorMultiplier
{
    /// <summary>The neutral shift: no hue offset, saturation and value unchanged.</summary>
    public static readonly HSVColor NeutralHsv = new(0, 1, 1);

    private bool _hasVisualComponent = true;
    private Color _localComponentColor = Color.White;
    private Color _color = Color.White;
    private bool _localColorDidSet;
    private HSVColor _localComponentHSV = NeutralHsv;
    private HSVColor _hsv = NeutralHsv;
    private bool _localHSVDidSet;
    private bool _isInitialized;
    private bool _computedUnderParent;

    /// <summary>Whether changes stop at this object instead of re-applying the children.</summary>
    public bool StopHere { get; set; }

    /// <summary>Whether there is something to colour; cleared for good when nothing is found.</summary>
    public bool HasVisualComponent
    {
        get => _hasVisualComponent;
        set => _hasVisualComponent = value;
    }

    /// <summary>What is coloured, once the first colour application found it.</summary>
    protected Component? VisualComponent { get; set; }

    /// <inheritdoc />
    public Color Color
    {
        get => _color;
        set
        {
            if (!_isInitialized)
                Initialize();
            _color = value;
            if (_hasVisualComponent && VisualComponent.IsAlive())
            {
                SetColor();
                _localColorDidSet = true;
            }
            if (!StopHere)
                ForEachChild(static child => child.Color = child._color);
        }
    }

    /// <inheritdoc />
    public HSVColor Hsv
    {
        get => _hsv;
        set
        {
            _hsv = value;
            if (_hasVisualComponent && VisualComponent is Widget { Material: { } material } && HasHsv(material))
            {
                if (!_localHSVDidSet)
                    _localComponentHSV = new HSVColor(
                        material.GetFloat(Material.HUE),
                        material.GetFloat(Material.SATURATION),
                        material.GetFloat(Material.VALUE)
                    );
                var shift = MultiplyHSV();
                material.SetFloat(Material.HUE, shift.h);
                material.SetFloat(Material.SATURATION, shift.s);
                material.SetFloat(Material.VALUE, shift.v);
                _localHSVDidSet = true;
            }
            if (!StopHere)
                ForEachChild(static child => child.Hsv = child._hsv);
        }
    }

    /// <summary>Marks the own colour as captured (or not), so the next application takes it again.</summary>
    public void SetColorDidSet(bool didSet) => _localColorDidSet = didSet;

    /// <summary>
    /// Gives every widget below, inactive ones included, its own copy of an HSV material unless it already uses
    /// one, so that each can take its own shift.
    /// </summary>
    public void EnableHSVMaterial(Material material)
    {
        var widgets = new List<Widget>();
        SceneObject.GetComponentsInChildren(widgets, includeInactive: true);
        foreach (var widget in widgets)
            if (widget.Material is null || widget.Material.Kind != material.Kind)
                widget.Material = material.Copy();
    }

    /// <summary>Finds what this multiplier colours: the object's widget, else its renderer.</summary>
    protected virtual void DefineVisualComponent() =>
        VisualComponent = (Component?)SceneObject.GetComponent<Widget>() ?? SceneObject.GetComponent<Renderer>();

    /// <summary>Writes the effective colour into the visual component, capturing its own colour first.</summary>
    protected virtual void SetColor()
    {
        switch (VisualComponent)
        {
            case TintedRenderer renderer:
                CaptureOnce(renderer.Color);
                renderer.Color = MultiplyColor();
                break;
        }
    }

    /// <summary>Takes the visual component's own colour the first time only; later outside changes are overwritten.</summary>
    protected void CaptureOnce(Color own)
    {
        if (_localColorDidSet)
            return;
        _localComponentColor = own;
        _localColorDidSet = true;
    }

    /// <summary>This multiplier's colour times the component's own and every multiplier's above, each counted once.</summary>
    protected internal Color MultiplyColor()
    {
        var result = _color * _localComponentColor;
        var parent = Transform.Parent;
        if (parent is not null)
            _computedUnderParent = true;
        for (var level = parent; level is not null; level = level.Parent)
            if (level.SceneObject.GetComponent<ColorMultiplier>() is { } above && above.IsAlive())
                result *= above._color;
        return result;
    }

    /// <summary>The own shift over the material's values, combined with the unbroken chain of multipliers above.</summary>
    internal HSVColor MultiplyHSV()
    {
        var own = new HSVColor(
            _localComponentHSV.h + _hsv.h,
            _localComponentHSV.s * _hsv.s,
            _localComponentHSV.v * _hsv.v
        );
        if (Transform.Parent?.SceneObject.GetComponent<ColorMultiplier>() is not { } above || !above.IsAlive())
            return own;
        var up = above.MultiplyHSV();
        return new HSVColor(own.h + up.h, own.s * up.s, own.v * up.v);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A multiplier that has not yet coloured itself under a parent takes its colour as soon as it shows.
        if (!_computedUnderParent)
            Color = _color;
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (ColorMultiplier)template;
        _hasVisualComponent = source._hasVisualComponent;
        _color = source._color;
        _hsv = source._hsv;
        StopHere = source.StopHere;
    }

    private void Initialize()
    {
        _isInitialized = true;
        if (!_hasVisualComponent)
            return;
        DefineVisualComponent();
        if (!VisualComponent.IsAlive() || VisualComponent is HitArea)
        {
            VisualComponent = null;
            _hasVisualComponent = false;
        }
    }

    private void ForEachChild(Action<ColorMultiplier> apply)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            apply(child.GetComponent<ColorMultiplier>() ?? child.AddComponent<ColorMultiplier>());
        }
    }

    private static bool HasHsv(Material material) =>
        material.HasProperty(Material.HUE)
        && material.HasProperty(Material.SATURATION)
        && material.HasProperty(Material.VALUE);
}
