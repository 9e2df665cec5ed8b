namespace Vornhalix.Common;

/// <summary>The kinds of table elements; the number travels as one byte.</summary>
public enum ElementType
{
    /// <summary>A unit base holding models.</summary>
    Container = 0,

    /// <summary>Scenery.</summary>
    Scenic = 1,

    Model = 2,

    /// <summary>Measuring tapes, texts, timers and unit symbols.</summary>
    Tool = 3,
}
