using Vornhalix.Data;

namespace Vornhalix.Framework.Commodity;

/// <summary>A count that refills over wall-clock time, with the moment its running refill period began.</summary>
public sealed class RechargeableCommodityModel : ObservableModel
{
    public int Current { get; set; }

    /// <summary>Unix seconds at which the running refill period began.</summary>
    public long RechargeStartTimestamp { get; set; }

    /// <summary>Takes both values of another copy, such as one the server sent, and tells the listeners.</summary>
    public void Resync(RechargeableCommodityModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Current = other.Current;
        RechargeStartTimestamp = other.RechargeStartTimestamp;
        RaiseChange();
    }
}
