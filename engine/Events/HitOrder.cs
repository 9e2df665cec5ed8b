namespace Vornhalix.Engine.Events;

/// <summary>The sorting that decides which of two hit areas lies on top: the higher layer, then the higher order; the tree decides a tie.</summary>
public readonly record struct HitOrder(int SortingLayer, int SortingOrder) : IComparable<HitOrder>
{
    /// <inheritdoc />
    public int CompareTo(HitOrder other)
    {
        var byLayer = SortingLayer.CompareTo(other.SortingLayer);
        return byLayer != 0 ? byLayer : SortingOrder.CompareTo(other.SortingOrder);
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
