/*
 * Forwards to the registry, which picks the parser by the compile-time T: a record held in a
 * base-class variable needs a parser registered for the base type.
 */
namespace Vornhalix.Data;

/// <summary>Shortcuts to the record registry held by the locator.</summary>
public static class BinaryDataConverterExtension
{
    public static byte[] GetBinaryData<T>(this T obj) => Locator.Get<BinaryDataConverterParser>().GetBinaryData(obj);

    public static T GetObject<T>(this byte[] bytes)
        where T : new() => Locator.Get<BinaryDataConverterParser>().GetObject<T>(bytes);

    public static void SetObject<T>(this T t, byte[] bytes) =>
        Locator.Get<BinaryDataConverterParser>().SetObject(t, bytes);
}
