using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vornhalix.Data;

/// <summary>Turns records into compact JSON text and back, keyed by their public fields and properties.</summary>
public static class JSONParser
{
    private const long AFTER_FIELDS = 1L << 32;

    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        Converters =
        {
            new FixedNotationConverter<float>(static (ref Utf8JsonReader reader) => reader.GetSingle()),
            new FixedNotationConverter<double>(static (ref Utf8JsonReader reader) => reader.GetDouble()),
        },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { InDeclarationOrder } },
    };

    /// <summary>The object's JSON text; an object that cannot be written logs the error and gives "{}".</summary>
    public static string ToJsonString(object? obj) => TryToJsonString(obj, out var json) ? json : "{}";

    /// <summary>The object's JSON text, or false (and the error logged) when it cannot be written.</summary>
    public static bool TryToJsonString(object? obj, [NotNullWhen(true)] out string? json)
    {
        try
        {
            json = JsonSerializer.Serialize(obj, obj?.GetType() ?? typeof(object), _options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            DataLog.Error("Error encoding JSON: " + e.Message);
            json = null;
            return false;
        }
    }

    /// <summary>
    /// A new T with every member found in the text set; members the text lacks keep their first values and keys T
    /// lacks are skipped. Text that does not parse logs the error and gives null.
    /// </summary>
    public static T? FromJsonString<T>(string? text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text ?? "", _options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            DataLog.Error("Error decoding JSON: " + e.Message + " " + text);
            return default;
        }
    }

    /// <summary>A deep copy of the object's public members, made through its JSON text.</summary>
    public static T? Clone<T>(object? obj) => FromJsonString<T>(ToJsonString(obj));

    // Members are written base class first, then in the order the class declares them.
    private static void InDeclarationOrder(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        var ordered = typeInfo
            .Properties.OrderBy(p => p.AttributeProvider is MemberInfo m ? Depth(m.DeclaringType) : 0)
            .ThenBy(p => p.AttributeProvider is MemberInfo m ? DeclarationKey(m) : 0)
            .ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            ordered[i].Order = i;
        }
    }

    // Fields keep their declaration order in metadata; an auto-property's place is that of its hidden field, and
    // a property without one goes after the fields.
    private static long DeclarationKey(MemberInfo member) =>
        member switch
        {
            FieldInfo field => field.MetadataToken,
            PropertyInfo property => property
                .DeclaringType?.GetField(
                    $"<{property.Name}>k__BackingField",
                    BindingFlags.Instance | BindingFlags.NonPublic
                )
                ?.MetadataToken
                ?? AFTER_FIELDS + property.MetadataToken,
            _ => 0,
        };

    private static int Depth(Type? type)
    {
        var depth = 0;
        for (var t = type?.BaseType; t is not null; t = t.BaseType)
        {
            depth++;
        }
        return depth;
    }
}
