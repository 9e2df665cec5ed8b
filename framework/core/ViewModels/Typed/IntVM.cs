using Vornhalix.Engine;

namespace Vornhalix.Framework.Binding;

/// <summary>Holds one number for other binders to observe as "_model", optionally starting from a set value.</summary>
public sealed class IntVM : ViewModel<int>
{
    /// <summary>Start from <see cref="Value"/> rather than from the default.</summary>
    public bool SerializedValue { get; set; }

    public int Value { get; set; }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        SerializedValue = ((IntVM)template).SerializedValue;
        Value = ((IntVM)template).Value;
    }

    protected override void OnWake()
    {
        if (SerializedValue)
        {
            Model = Value;
        }
    }
}
