using System.Globalization;
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Texts;

/// <summary>Shows an observed value or a localised key, filled with observed parameters, in the label of its object.</summary>
public sealed class TextBinder : Behaviour
{
    private TextLabel? _text;
    private string?[]? _textParams;

    /// <summary>The observed value: a text, a number or a <see cref="LocalizableString"/>.</summary>
    public Observer? StringObserver { get; set; }

    /// <summary>The observed values that fill the placeholders {0}, {1}, ...</summary>
    public Observer?[]? ParamsObservers { get; set; }

    public NumberToString.Format NumberFormat { get; set; }

    /// <summary>Whether <see cref="String"/>'s key is looked up; set when a <see cref="LocalizableString"/> arrives.</summary>
    public bool IsLocalized { get; set; }

    /// <summary>The key and the default text shown.</summary>
    public LocalizableString? String { get; set; }

    /// <summary>The parameters as last rendered; null until they are first built.</summary>
    public IReadOnlyList<string?>? TextParams => _textParams;

    public void BindText(LocalizableString? text)
    {
        IsLocalized = true;
        String = text;
        DisplayText();
    }

    public void BindText(string? text)
    {
        // A new object, so that a text that arrived as a value is never rewritten in place.
        String = new LocalizableString("", text ?? "");
        DisplayText();
    }

    public void BindNumber(int n) => BindText(NumberToString.Parse(n, NumberFormat));

    public void BindNumber(double n) => BindText(NumberToString.Parse(n, NumberFormat));

    public void BindNumber(float n) => BindText(NumberToString.Parse(n, NumberFormat));

    public void BindParams(string? _) => GenerateParams();

    public void BindParams(int _) => GenerateParams();

    public void BindParams(double _) => GenerateParams();

    public void BindParams(float _) => GenerateParams();

    public void BindParams(LocalizableString? _) => GenerateParams();

    /// <summary>Renders every parameter afresh from its observed value, then shows the text.</summary>
    public void GenerateParams()
    {
        var observers = ParamsObservers ?? [];
        _textParams = new string?[observers.Length];
        for (var i = 0; i < observers.Length; i++)
        {
            if (observers[i] is { } observer && observer.IsSet())
            {
                _textParams[i] = Render(observer.GetValue<object>());
            }
        }
        DisplayText();
    }

    public void DisplayText()
    {
        if (!_text.IsAlive() || String is null)
        {
            return;
        }
        var text = String.DefaultString;
        if (IsLocalized && String.LocalizationKey.Length > 0)
        {
            text = Localize(String);
        }
        if (text is not null && _textParams is not null)
        {
            try
            {
                text = string.Format(CultureInfo.CurrentCulture, text, _textParams);
            }
            catch (FormatException e)
            {
                // A placeholder past the last parameter: the label keeps what it showed.
                Log.Warning("[TextBinder] " + SceneObject.Name + ": " + e.Message);
                return;
            }
        }
        _text!.Text = text ?? "";
    }

    public static string Localize(LocalizableString text) => Localization.Text(text);

    protected override void OnStart()
    {
        _text = GetComponent<TextLabel>();
        if (!_text.IsAlive())
        {
            return;
        }
        if (StringObserver is { } observer && observer.IsSet())
        {
            observer.AddListener<string?>(BindText);
            observer.AddListener<int>(BindNumber);
            observer.AddListener<double>(BindNumber);
            observer.AddListener<float>(BindNumber);
            observer.AddListener<LocalizableString?>(BindText);
        }
        else
        {
            String = new LocalizableString(String?.LocalizationKey ?? "", _text!.Text);
            DisplayText();
        }
        foreach (var parameter in ParamsObservers ?? [])
        {
            parameter?.AddListener<string?>(BindParams);
            parameter?.AddListener<int>(BindParams);
            parameter?.AddListener<double>(BindParams);
            parameter?.AddListener<float>(BindParams);
            parameter?.AddListener<LocalizableString?>(BindParams);
        }
    }

    protected override void OnDestroyed()
    {
        StringObserver?.Dispose();
        foreach (var parameter in ParamsObservers ?? [])
        {
            parameter?.Dispose();
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (TextBinder)template;
        StringObserver = source.StringObserver?.CopyFor(clone);
        ParamsObservers = source.ParamsObservers is null
            ? null
            : Array.ConvertAll(source.ParamsObservers, p => p?.CopyFor(clone));
        NumberFormat = source.NumberFormat;
        IsLocalized = source.IsLocalized;
        String = source.String;
    }

    private string? Render(object? value) =>
        value switch
        {
            int or double when NumberFormat != NumberToString.Format.None => NumberToString.Parse(
                Convert.ToDouble(value, CultureInfo.InvariantCulture),
                NumberFormat
            ),
            LocalizableString text => Localize(text),
            string text => text,
            int or double or float => Convert.ToString(value, CultureInfo.CurrentCulture),
            _ => null,
        };
}
