namespace Vornhalix.Engine.Events;

/// <summary>Which of two hit areas lies on top: the higher sorting layer, then the higher order, then the higher rank.</summary>
public readonly record struct HitOrder(int SortingLayer, int SortingOrder, int Rank) : IComparable<HitOrder>
{
    /// <summary>The rank of the user interface, which lies over table pieces of the same layer and order.</summary>
    public const int INTERFACE_RANK = 1;

    /// <inheritdoc />
    public int CompareTo(HitOrder other)
    {
        var byLayer = SortingLayer.CompareTo(other.SortingLayer);
        if (byLayer != 0)
        {
            return byLayer;
        }
        var byOrder = SortingOrder.CompareTo(other.SortingOrder);
        return byOrder != 0 ? byOrder : Rank.CompareTo(other.Rank);
    }

    /// <summary>Whether this lies above the other.</summary>
    public static bool operator >(HitOrder left, HitOrder right) => left.CompareTo(right) > 0;

    /// <summary>Whether this lies below the other.</summary>
    public static bool operator <(HitOrder left, HitOrder right) => left.CompareTo(right) < 0;

    /// <summary>Whether this lies above or level with the other.</summary>
    public static bool operator >=(HitOrder left, HitOrder right) => left.CompareTo(right) >= 0;

    /// <summary>Whether this lies below or level with the other.</summary>
    public static bool operator <=(HitOrder left, HitOrder right) => left.CompareTo(right) <= 0;
}
