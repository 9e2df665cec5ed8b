using Vornhalix.Data;

namespace Vornhalix.Framework.Commodity;

/// <summary>
/// Refills a commodity from timestamps, so it also refills while the application is closed, and spends it.
/// </summary>
public sealed class RechargeableCommodityLogic
{
    public enum State
    {
        Undefined = 0,
        Recharging = 1,
        Full = 2,
        Overflow = 3,
    }

    public RechargeableCommodityLogic(RechargeableCommodityModel commodity, RechargeableCommodityConfigModel config)
    {
        Commodity = commodity ?? throw new ArgumentNullException(nameof(commodity));
        Config = config ?? throw new ArgumentNullException(nameof(config));
        CheckRecharge();
    }

    public RechargeableCommodityModel Commodity { get; }

    public RechargeableCommodityConfigModel Config { get; }

    /// <summary>Applies every refill that has fallen due; the last one may take the count past the threshold.</summary>
    public void CheckRecharge()
    {
        var now = Timestamp.Now();
        var refilled = false;
        while (Commodity.Current < Config.threshold)
        {
            if (now < Commodity.RechargeStartTimestamp + Config.rechargeCooldown || Config.rechargeAmount <= 0)
            {
                break;
            }
            Commodity.Current += Config.rechargeAmount;
            Commodity.RechargeStartTimestamp += Config.rechargeCooldown;
            refilled = true;
        }
        if (refilled)
        {
            Commodity.RaiseChange();
        }
    }

    public bool HasEnough(int amount)
    {
        CheckRecharge();
        return Commodity.Current >= amount;
    }

    /// <summary>Spends the amount when there is enough; the refill clock starts when the count drops below the threshold.</summary>
    public bool Use(int amount)
    {
        if (!HasEnough(amount))
        {
            return false;
        }
        if (Commodity.Current >= Config.threshold && Commodity.Current - amount < Config.threshold)
        {
            Commodity.RechargeStartTimestamp = Timestamp.Now();
        }
        Commodity.Current -= amount;
        Commodity.RaiseChange();
        return true;
    }

    public State GetState() =>
        Commodity.Current < Config.threshold ? State.Recharging
        : Commodity.Current == Config.threshold ? State.Full
        : State.Overflow;

    /// <summary>Makes the next refill fall due one second from now.</summary>
    public void Reset()
    {
        Commodity.RechargeStartTimestamp = Timestamp.Now() - Config.rechargeCooldown + 1;
        Commodity.RaiseChange();
    }
}
