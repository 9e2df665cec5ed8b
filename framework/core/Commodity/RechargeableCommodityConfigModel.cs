namespace Vornhalix.Framework.Commodity;

/// <summary>How a rechargeable commodity refills: up to which level, by how much and how often.</summary>
public sealed class RechargeableCommodityConfigModel
{
    /// <summary>For the view to show; the refill logic does not read it.</summary>
    public int max;

    /// <summary>The level up to which the commodity refills.</summary>
    public int threshold;

    /// <summary>Units added per refill.</summary>
    public int rechargeAmount;

    /// <summary>Seconds per refill.</summary>
    public uint rechargeCooldown;
}
