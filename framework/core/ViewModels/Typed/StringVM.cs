using Vornhalix.Engine;

namespace Vornhalix.Framework.Binding;

/// <summary>Holds one text for other binders to observe as "_model", optionally starting from a set value.</summary>
public sealed class StringVM : ViewModel<string?>
{
    /// <summary>Start from <see cref="Value"/> rather than from the default.</summary>
    public bool SerializedValue { get; set; }

    public string? Value { get; set; }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        SerializedValue = ((StringVM)template).SerializedValue;
        Value = ((StringVM)template).Value;
    }

    protected override void OnWake()
    {
        if (SerializedValue)
        {
            Model = Value;
        }
    }
}
