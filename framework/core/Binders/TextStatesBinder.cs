/*
 * A matching case writes its exposed style fields and text into a label, and this binder then
 * keeps the text current as the case's parameters change. OnProperties applies the fields and
 * ListenToParameters attaches listeners that all lead to Format. Format writes the localised
 * pattern again, collects the arguments and fills them in. The listened parameters, their
 * arguments and the case they belong to are held together and replaced together, with the old
 * listeners removed first.
 */
using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Framework.Binders;

/// <summary>Restyles and rewrites a text label when a case matches, formatting it live from named observables.</summary>
public sealed class TextStatesBinder : StatesBinder<TextStatesBinder.Properties>
{
    /// <summary>
    /// Holds the parameters that carry listeners now, so they can be released when another case
    /// takes over or the binder is destroyed.
    /// </summary>
    private Observer[]? _previousTextFormatParams;
    /// <summary>
    /// One slot per parameter, holding the argument used last; Argument falls back on it when a
    /// value cannot be formatted.
    /// </summary>
    private object?[] _args = [];
    private Properties? _formatted;

    /// <summary>A case: what it writes into the label, of which only the exposed fields count.</summary>
    public sealed class Properties : PropertiesBase
    {
        public LocalizableString? LocalizableString { get; set; }

        public Observer[]? TextFormatParams { get; set; }

        public NumberToString.Format NumberFormat { get; set; }

        public Color Color { get; set; }

        public Color BottomColor { get; set; }

        public int FontSize { get; set; }

        public Material? MaterialPreset { get; set; }

        public TextAlign Alignment { get; set; }

        public override PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (Properties)base.CopyFor(clone);
            copy.TextFormatParams = TextFormatParams is null
                ? null
                : Array.ConvertAll(TextFormatParams, p => p.CopyFor(clone));
            return copy;
        }
    }

    public TextStatesBinder() => ExposedProperties.Add(nameof(Properties.LocalizableString));

    /// <summary>The label to write; the one on this object when none is set.</summary>
    public TextLabel? Target { get; set; }

    /// <summary>Writes the case's text, translated when the localisation service is registered.</summary>
    public void SetLocalizableString(Properties properties)
    {
        if (FindTarget() is { } target && properties.LocalizableString is { } text)
        {
            target.Text = Localization.Text(text);
        }
    }

    protected override void OnProperties(Properties properties)
    {
        if (FindTarget() is not { } target)
        {
            return;
        }
        // With both colours exposed they go straight to the label. Color alone goes through a
        // ColorMultiplier on this object if there is one. BottomColor alone changes nothing.
        if (IsExposed(nameof(Properties.BottomColor)) && IsExposed(nameof(Properties.Color)))
        {
            target.Color = properties.Color;
            target.BottomColor = properties.BottomColor;
        }
        else if (IsExposed(nameof(Properties.Color)))
        {
            if (GetComponent<ColorMultiplier>() is { } multiplier)
            {
                multiplier.Color = properties.Color;
            }
            else
            {
                target.Color = properties.Color;
            }
        }
        if (IsExposed(nameof(Properties.FontSize)))
        {
            target.FontSize = properties.FontSize;
        }
        if (IsExposed(nameof(Properties.LocalizableString)))
        {
            SetLocalizableString(properties);
        }
        if (IsExposed(nameof(Properties.TextFormatParams)))
        {
            ListenToParameters(properties);
        }
        if (IsExposed(nameof(Properties.MaterialPreset)))
        {
            target.Material = properties.MaterialPreset;
        }
        if (IsExposed(nameof(Properties.Alignment)))
        {
            target.Align = properties.Alignment;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ReleaseParameters();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Target = clone.Map(((TextStatesBinder)template).Target);
    }

    /// <summary>
    /// A live target is used as it is; a missing or destroyed one is replaced by the label on this
    /// object, and the result is stored for the next call. The result is null when there is no such
    /// label, and callers then do nothing.
    /// </summary>
    private TextLabel? FindTarget() => Target.IsAlive() ? Target : Target = GetComponent<TextLabel>();

    private void ListenToParameters(Properties properties)
    {
        // Without this, parameters of the case before would go on calling Format.
        ReleaseParameters();
        _formatted = properties;
        _previousTextFormatParams = properties.TextFormatParams;
        var parameters = _previousTextFormatParams ?? [];
        // The slots must match the parameters in number before a listener can run, because Format
        // writes them by index.
        _args = new object?[parameters.Length];
        foreach (var parameter in parameters)
        {
            // A parameter may carry any of these types, so a listener is added for each. The value
            // passed in is ignored, because Format reads all parameters again.
            parameter.AddListener<string>(_ => Format());
            parameter.AddListener<int>(_ => Format());
            parameter.AddListener<float>(_ => Format());
            parameter.AddListener<LocalizableString>(_ => Format());
        }
    }

    private void ReleaseParameters()
    {
        foreach (var parameter in _previousTextFormatParams ?? [])
        {
            parameter.RemoveListener();
        }
        _previousTextFormatParams = null;
    }

    /// <summary>Rewrites the text from the localised format, not from the text formatted last.</summary>
    private void Format()
    {
        var properties = _formatted!;
        if (FindTarget() is not { } target)
        {
            return;
        }
        // Formatting uses up the placeholders, so the pattern has to be put back first. With "{0}
        // / {1}" and the values 3 and 10 the label shows "3 / 10"; when the first becomes 4, the
        // pattern returns and gives "4 / 10".
        SetLocalizableString(properties);
        var parameters = _previousTextFormatParams ?? [];
        for (var i = 0; i < parameters.Length; i++)
        {
            // With a number format set, a value that is neither text nor one of the listed number
            // types, such as null, keeps the previous argument. With the format None, null is
            // passed on and shows as empty.
            _args[i] = Argument(parameters[i].GetValue<object>(), properties.NumberFormat, _args[i]);
        }
        // The pattern may not refer to more parameters than the case has: "{2}" with two
        // parameters throws a FormatException.
        target.Text = string.Format(CultureInfo.CurrentCulture, target.Text, _args);
    }

    // A translated text shows its translation and a double its number whatever the format, rather than the
    // text's key or nothing at all.
    private static object? Argument(object? value, NumberToString.Format format, object? previous) =>
        value switch
        {
            string text => text,
            LocalizableString text => Localization.Text(text),
            int or float or double when format != NumberToString.Format.None => NumberToString.Parse(
                Convert.ToDouble(value, CultureInfo.InvariantCulture),
                format
            ),
            int or float or double => value,
            _ when format == NumberToString.Format.None => value,
            _ => previous,
        };
}
