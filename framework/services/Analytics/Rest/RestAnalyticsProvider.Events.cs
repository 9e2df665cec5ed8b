using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Frame;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Utilities;

namespace Vornhalix.Framework.Analytics;

/// <summary>How each kind of event becomes a record of the analytics REST service.</summary>
public sealed partial class RestAnalyticsProvider
{
    private const string SEPARATOR = ":";
    private const float CENTS_PER_HUNDREDTH = 100f;
    private const float MAX_DIAGONAL_INCHES = 99f;

    /// <summary>Queues a design event: its id built from domain, name and parameter values, its value the key metric.</summary>
    public void LogEvent(IAnalyticsEvent e)
    {
        var record = GenerateDefaultAnnotations<AnalyticsRecord>();
        record.Category = "design";
        record.EventId = GenerateEventId(e);
        record.Value = BaseEvent.HasKeyMetric(e) ? e.GetKeyMetric().Value : 1f;
        Queue(record);
    }

    public void LogProgression(ProgressionEvent e)
    {
        var record = GenerateDefaultAnnotations<AnalyticsRecord>();
        record.Category = "progression";
        record.EventId = string.Join(
            SEPARATOR,
            e.Status.ToString(),
            e.WorldId.ToString(CultureInfo.InvariantCulture),
            e.LevelId.ToString(CultureInfo.InvariantCulture)
        );
        Queue(record);
    }

    /// <summary>Queues a business record; a purchase with parameters is also reported as a design event.</summary>
    public void LogPurchase(PurchaseEvent e)
    {
        if (!IsEnabled)
            return;
        var transaction = KeyValueStoreProxy.SetInt(TRANSACTION_NUM, KeyValueStoreProxy.GetInt(TRANSACTION_NUM, 0) + 1);
        var record = GenerateDefaultAnnotations<BusinessRecord>();
        record.Category = "business";
        record.EventId = e.ProductType + SEPARATOR + e.ProductId;
        record.Amount = (uint)Math.Max(0, e.PriceInUsdCents);
        record.TransactionNum = (uint)Math.Max(0, transaction);
        Queue(record);
        if (e.GetParams().Count == 0)
            return;
        e.SetName(e.ProductId);
        LogEvent(e);
    }

    public void LogError(ErrorEvent e)
    {
        var record = GenerateDefaultAnnotations<ErrorRecord>();
        record.Category = "error";
        record.Severity = e.Severity.ToString().ToLowerInvariant();
        record.Message = e.Message;
        Queue(record);
    }

    /// <summary>
    /// The design event's id: the domain, then the pieces of the name between colons, then the parameter values,
    /// at most <see cref="MAX_PARTS"/> in all; what does not fit is dropped with a warning.
    /// </summary>
    public static string GenerateEventId(IAnalyticsEvent e)
    {
        var name = e.GetName() ?? "";
        var parts = new List<string>(MAX_PARTS) { e.GetDomain().ToString().ToLowerInvariant() };
        foreach (var piece in name.Replace(',', '.').Split(SEPARATOR))
        {
            if (parts.Count == MAX_PARTS)
            {
                WarnMaxParts(name);
                return string.Join(SEPARATOR, parts);
            }
            parts.Add(piece);
        }
        if (parts.Count == MAX_PARTS)
            return string.Join(SEPARATOR, parts);
        foreach (var value in e.GetParams().Values)
        {
            if (parts.Count == MAX_PARTS)
            {
                WarnMaxParts(name);
                break;
            }
            parts.Add(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        }
        return string.Join(SEPARATOR, parts);
    }

    /// <summary>The diagonal in inches, cut to two decimals and held within what the reports accept.</summary>
    public static float DiagonalInches(float widthInches, float heightInches)
    {
        var diagonal = MathF.Sqrt(widthInches * widthInches + heightInches * heightInches);
        var cut = (int)(diagonal * CENTS_PER_HUNDREDTH) / CENTS_PER_HUNDREDTH;
        return Math.Clamp(cut, 0f, MAX_DIAGONAL_INCHES);
    }

    private static void WarnMaxParts(string name) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, TAG + "{0} reached MAX PARTS ({1})", name, MAX_PARTS));

    // These go to this back end only; the others have no use for the screen's size at start.
    private void ReportDevice()
    {
        var width = Text(ScreenSizeHelper.RealWidthPixels);
        var height = Text(ScreenSizeHelper.RealHeightPixels);
        var diagonal = DiagonalInches(ScreenSizeHelper.RealWidthInches, ScreenSizeHelper.RealHeightInches);
        string[] device =
        [
            "resolution:size:" + ScreenSizeHelper.DeviceSize.ToString().ToLowerInvariant(),
            "resolution:dpi:" + Text(Screen.Dpi),
            "resolution:width:" + width,
            "resolution:height:" + height,
            "resolution:ratio:" + Text(ScreenSizeHelper.AspectRatio),
            "resolution:diagonalInches:" + Text(diagonal),
            "resolution:xy:" + width + "x" + height,
            "language:" + _device.Language,
            "platform:" + MiscUtils.GetPlatformName(),
        ];
        foreach (var name in device)
            LogEvent(new BaseEvent(Domain.DEVICE, name));
        LogEvent(new BaseEvent(Domain.GAME, "version:" + Locator.Get<Settings>().Version.VersionString));
    }

    private static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
