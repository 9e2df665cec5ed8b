using System.Reflection;

namespace Vornhalix.Framework.Extensions;

/// <summary>Reflection helpers: property tables, type checks and cached parameterless construction.</summary>
public static class ObjectExtensions
{
    public static Dictionary<string, object>? ToDictionary(this object? source) => source.ToDictionary<object>();

    public static Dictionary<string, T>? ToDictionary<T>(this object? source)
    {
        if (source is null)
        {
            return null;
        }
        var dictionary = new Dictionary<string, T>();
        foreach (var property in source.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            AddPropertyToDictionary(property, source, dictionary);
        }
        return dictionary;
    }

    /// <summary>Adds the property's value when present and of type T; a repeated name throws.</summary>
    public static void AddPropertyToDictionary<T>(
        PropertyInfo property,
        object source,
        Dictionary<string, T> dictionary
    )
    {
        if (property.GetValue(source) is T value)
        {
            dictionary.Add(property.Name, value);
        }
    }

    public static bool IsOfType<T>(this object? value) => value is T;

    public static bool IsNumericType(this Type t) =>
        !t.IsEnum
        && Type.GetTypeCode(t)
            is TypeCode.SByte
                or TypeCode.Byte
                or TypeCode.Int16
                or TypeCode.UInt16
                or TypeCode.Int32
                or TypeCode.UInt32
                or TypeCode.Int64
                or TypeCode.UInt64
                or TypeCode.Single
                or TypeCode.Double
                or TypeCode.Decimal;

    /// <summary>A factory of T built once per type on first use.</summary>
    public static class New<T>
        where T : new()
    {
        public static readonly Func<T> Create = () => new T();
    }
}
