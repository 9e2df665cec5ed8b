using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Binding;

/// <summary>Holds one colour as "_model" and also as a packed 0xAARRGGBB number, "_uintColor".</summary>
public sealed class ColorVM : ViewModel<Color>
{
    /// <summary>Start from <see cref="Value"/> rather than from the default.</summary>
    public bool SerializedValue { get; set; }

    public Color Value { get; set; }

    private Observable<uint> _uintColor = null!;

    protected override void SetObservables()
    {
        base.SetObservables();
        AddObservable("_uintColor", ref _uintColor, 0u);
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        SerializedValue = ((ColorVM)template).SerializedValue;
        Value = ((ColorVM)template).Value;
    }

    protected override void OnWake()
    {
        if (SerializedValue)
        {
            Model = Value;
        }
    }

    protected override void OnModelChange() => _uintColor.Value = DisplayUtils.ColorToUInt(M);
}
