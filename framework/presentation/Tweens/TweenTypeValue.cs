using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Presentation;

/// <summary>An authored tween target: a tween type name with the value it animates to, fixed or observed.</summary>
public sealed class TweenTypeValue
{
    /// <summary>The registry of tween type names; exact, case-sensitive keys, filled once per process.</summary>
    public static readonly Dictionary<string, ActionType> Types = new(StringComparer.Ordinal);

    /// <summary>Tween type name; a key of <see cref="Types"/>.</summary>
    public string typeName = "";

    /// <summary>Fixed numeric target.</summary>
    public float number;

    /// <summary>Fixed colour target.</summary>
    public Color color;

    /// <summary>Fixed object target: a component, a transform or an audio clip.</summary>
    public object? obj;

    /// <summary>Take the target from an observed value instead of the fixed fields.</summary>
    public bool useObserver;

    /// <summary>Observer of a number (int, float or double).</summary>
    public Observer? numberObserver;

    /// <summary>Observer of a colour, a packed colour or an object.</summary>
    public Observer? objectObserver;

    /// <summary>The number target: the observed one read as int or float, else <see cref="number"/>.</summary>
    public float GetNumberValue()
    {
        if (!useObserver || Resolved(numberObserver) is not { } observed)
            return number;
        var value = observed.GetValueObject();
        return observed.GetValueType() == typeof(int) ? (int)value! : ToFloat(value);
    }

    /// <summary>The number target in double precision: the observed one read as double or int, else <see cref="number"/>.</summary>
    public double GetDoubleNumberValue()
    {
        if (!useObserver || Resolved(numberObserver) is not { } observed)
            return number;
        var value = observed.GetValueObject();
        return value is int i ? i : Convert.ToDouble(value ?? 0, CultureInfo.InvariantCulture);
    }

    /// <summary>The colour target: the observed one, else <see cref="color"/>.</summary>
    public Color GetColorValue()
    {
        if (!useObserver || Resolved(objectObserver) is not { } observed)
            return color;
        return observed.GetValueObject() switch
        {
            Color c => c,
            uint argb => Color.FromArgb(argb),
            _ => color,
        };
    }

    /// <summary>The object target: the observed one, else <see cref="obj"/>.</summary>
    public object? GetObjectValue() =>
        useObserver && Resolved(objectObserver) is { } observed ? observed.GetValueObject() : obj;

    // An observer counts only when it names a live component and its name resolves there.
    private static IObservable? Resolved(Observer? observer) =>
        observer is not null && observer.HasComponent() ? observer.Observable : null;

    private static float ToFloat(object? value) =>
        value is null ? 0f : Convert.ToSingle(value, CultureInfo.InvariantCulture);

    /// <summary>One registry entry: the kind of value it takes and the builder call that applies it.</summary>
    public sealed class ActionType(Type valueType, Action<TweenerManager, TweenTypeValue> action)
    {
        /// <summary>The kind of value the entry takes.</summary>
        public Type valueType = valueType;

        /// <summary>Applies a value to a manager.</summary>
        public Action<TweenerManager, TweenTypeValue> action = action;
    }
}
