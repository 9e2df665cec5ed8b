using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Texts;

/// <summary>Publishes an observed date text as "_string", written in another format or as time ago.</summary>
public sealed class DateStringFormatterVMBinder : ObservableBehaviour
{
    private readonly Observable<string> _string;

    public DateStringFormatterVMBinder() => _string = AddObservable("_string", ref _string, "");

    /// <summary>The observed date text.</summary>
    public Observer? Source { get; set; }

    /// <summary>The exact format of the incoming text.</summary>
    public string DateFormatOrigin { get; set; } = "";

    public bool IsRelativeDate { get; set; }

    /// <summary>The format written when the date is not relative.</summary>
    public string DateFormatResult { get; set; } = "";

    protected override void OnStart() => Source?.AddListener<string>(OnText);

    protected override void OnDestroyed()
    {
        Source?.Dispose();
        Dispose();
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (DateStringFormatterVMBinder)template;
        Source = source.Source?.CopyFor(clone);
        DateFormatOrigin = source.DateFormatOrigin;
        IsRelativeDate = source.IsRelativeDate;
        DateFormatResult = source.DateFormatResult;
    }

    private void OnText(string? text)
    {
        if (string.IsNullOrEmpty(text) || DateFormatOrigin.Length == 0)
        {
            return;
        }
        if (!IsRelativeDate && DateFormatResult.Length == 0)
        {
            return;
        }
        var styles = IsRelativeDate
            ? DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal
            : DateTimeStyles.None;
        // A text in another form leaves the last date shown.
        if (!DateTime.TryParseExact(text, DateFormatOrigin, CultureInfo.InvariantCulture, styles, out var date))
        {
            return;
        }
        _string.Value = IsRelativeDate
            ? DateTimeExtension.Translate(date.RelativePast())
            : date.ToString(DateFormatResult, CultureInfo.CurrentCulture);
    }
}
