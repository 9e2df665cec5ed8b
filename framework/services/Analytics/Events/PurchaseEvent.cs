/*
 * Carries the facts of one purchase, fixed at construction, and works out its key metric from the
 * price in cents whenever it is asked. The name starts as the shared constant but stays settable,
 * and a provider may rename the event after its product.
 */
namespace Vornhalix.Framework.Analytics;

/// <summary>A completed purchase; its key metric is the price in US dollars.</summary>
public sealed class PurchaseEvent : BaseEvent
{
    public const string NAME = "purchase";
    public const string PRICE_USD = "price_usd";

    /// <summary>
    /// Being decimal, it keeps the division from truncating as int division would, where 199 / 100
    /// is 1.
    /// </summary>
    private const decimal CENTS_PER_DOLLAR = 100m;

    public PurchaseEvent(
        string productType,
        string productId,
        string currencyCode,
        string transactionId,
        int priceInUsdCents,
        string priceLocalized,
        int quantity
    )
        : base(Domain.PURCHASE, NAME)
    {
        ProductType = productType;
        ProductId = productId;
        CurrencyCode = currencyCode;
        TransactionId = transactionId;
        PriceInUsdCents = priceInUsdCents;
        PriceLocalized = priceLocalized;
        Quantity = quantity;
    }

    public string ProductType { get; }

    public string ProductId { get; }

    public string CurrencyCode { get; }

    public string PriceLocalized { get; }

    public int PriceInUsdCents { get; }

    public string TransactionId { get; }

    public int Quantity { get; }

    /// <summary>The price in dollars, computed in decimal so that 199 cents is exactly 1.99.</summary>
    public decimal PriceInUsd => PriceInUsdCents / CENTS_PER_DOLLAR;

    /// <summary>
    /// Replaces the stored metric, so a value given to SetKeyMetric is not returned here.
    /// </summary>
    public override KeyValuePair<string, float> GetKeyMetric() => new(PRICE_USD, (float)PriceInUsd);
}
