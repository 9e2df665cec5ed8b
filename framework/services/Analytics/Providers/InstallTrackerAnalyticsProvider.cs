/*
 * Forwards two kinds of event to an install-attribution back end: a completed level and a
 * purchase, each sent as a named event with a list of text pairs. Initialization, design events
 * and errors have empty bodies, so they leave no trace here. Numbers are written with the
 * invariant culture, so the texts do not vary with the device's language.
 */
using System.Globalization;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Analytics;

/// <summary>Reports completed levels and purchases to an install-attribution service as its standard events.</summary>
public sealed class InstallTrackerAnalyticsProvider(IInstallTrackerBackEnd? backEnd = null) : IAnalyticsProvider
{
    public const string LEVEL_ACHIEVED = "level_achieved";
    public const string PURCHASE = "purchase";
    public const string LEVEL = "level";
    public const string CURRENCY = "currency";
    public const string REVENUE = "revenue";
    public const string QUANTITY = "quantity";
    public const string ORDER_ID = "order_id";
    public const string RECEIPT_ID = "receipt_id";
    public const string CONTENT_TYPE = "content_type";
    public const string CUSTOM_PREFIX = "param_";

    private const string TAG = "[InstallTracker] ";
    private const int LEVELS_PER_WORLD = 1000;

    private readonly IInstallTrackerBackEnd _backEnd = backEnd ?? new NoInstallTracker();

    public void Initialize() { }

    public void LogEvent(IAnalyticsEvent e) { }

    public void LogProgression(ProgressionEvent e)
    {
        if (e.Status != ProgressionStatus.Complete)
            return;
        // World and level fold into one number: world 2, level 15 gives 15 + 2 * 1000 = 2015.
        // Worlds stay apart only while level ids run from 0 to 999.
        var level = e.LevelId + e.WorldId * LEVELS_PER_WORLD;
        _backEnd.SendInAppEvent(LEVEL_ACHIEVED, [new(LEVEL, level.ToString(CultureInfo.InvariantCulture))]);
        Log.Info(TAG + e.GetName() + " SENT");
    }

    public void LogPurchase(PurchaseEvent e)
    {
        // A price of zero or less goes out as "0", never as a negative revenue.
        var revenue = e.PriceInUsdCents <= 0 ? "0" : e.PriceInUsd.ToString("G29", CultureInfo.InvariantCulture);
        var values = new List<KeyValuePair<string, string>>
        {
            new(CURRENCY, "USD"),
            new(REVENUE, revenue),
            new(QUANTITY, e.Quantity.ToString(CultureInfo.InvariantCulture)),
            new(ORDER_ID, e.TransactionId),
            new(RECEIPT_ID, e.TransactionId),
            new(CONTENT_TYPE, e.ProductType),
            new(Custom(1), e.ProductId),
        };
        // Custom(1) already holds the product id, so the event's own parameters start at 2: a
        // first parameter "source" with value "shop" becomes param_2 = "source.shop".
        var number = 2;
        foreach (var (key, value) in e.GetParams())
            values.Add(new(Custom(number++), key + "." + Convert.ToString(value, CultureInfo.InvariantCulture)));
        _backEnd.SendInAppEvent(PURCHASE, values);
        Log.Info(TAG + e.GetName() + " SENT");
    }

    public void LogError(ErrorEvent e) { }

    private static string Custom(int number) => CUSTOM_PREFIX + number.ToString(CultureInfo.InvariantCulture);
}
