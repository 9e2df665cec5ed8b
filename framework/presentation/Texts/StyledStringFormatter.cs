using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Texts;

/// <summary>Republishes an observed text or number as "_string", wrapped in colour and monospace tags.</summary>
public sealed class StyledStringFormatter : ObservableBehaviour
{
    // Below this the spacing would be unreadable, so it counts as no monospace.
    private const float MIN_MONOSPACE_EM = 0.001f;

    private readonly Observable<string> _string;

    public StyledStringFormatter() => _string = AddObservable("_string", ref _string, "");

    /// <summary>The observed text, int or double.</summary>
    public Observer? StringObserver { get; set; }

    public NumberToString.Format NumberFormat { get; set; }

    public bool ModifyColor { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The width of every character in em; 0 leaves the spacing alone.</summary>
    public float MonoSpace { get; set; }

    public void BindText(string? text)
    {
        var styled = text ?? "";
        if (ModifyColor)
        {
            styled = "<color=#" + DisplayUtils.ColorToHex(Color) + ">" + styled + "</color>";
        }
        if (MonoSpace > MIN_MONOSPACE_EM)
        {
            styled = string.Format(CultureInfo.InvariantCulture, "<mspace={0}em>{1}</mspace>", MonoSpace, styled);
        }
        _string.Value = styled;
    }

    public void BindNumber(int n) => BindText(NumberToString.Parse(n, NumberFormat));

    public void BindNumber(double n) => BindText(NumberToString.Parse(n, NumberFormat));

    protected override void OnStart()
    {
        StringObserver?.AddListener<string?>(BindText);
        StringObserver?.AddListener<int>(BindNumber);
        StringObserver?.AddListener<double>(BindNumber);
    }

    protected override void OnDestroyed()
    {
        StringObserver?.Dispose();
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (StyledStringFormatter)template;
        StringObserver = source.StringObserver?.CopyFor(clone);
        NumberFormat = source.NumberFormat;
        ModifyColor = source.ModifyColor;
        Color = source.Color;
        MonoSpace = source.MonoSpace;
    }
}
