using System.Diagnostics;
using System.Globalization;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Demos;

/// <summary>A sample record for the binary converter: texts, flags, numbers and nested records.</summary>
public sealed class ClassA
{
    public string n = "";
    public bool b;
    public int i;
    public ClassB[] cs = [];
    public ClassBBase cb = new();
    public ClassB c = new();
}

/// <summary>The base of a nested sample record.</summary>
public class ClassBBase
{
    public int a;
}

/// <summary>A nested sample record with a number of its own.</summary>
public sealed class ClassB : ClassBBase
{
    public float n;
}

/// <summary>The record functions of the sample records, written by hand.</summary>
public static class BinaryDataConverterCustomRegister
{
    /// <summary>The sample records' parsers, in a registry of their own.</summary>
    public static BinaryDataConverterParser Register()
    {
        var parser = new BinaryDataConverterParser();
        parser.Add<ClassA>(new ClassAParser(parser));
        parser.Add<ClassB>(new ClassBParser(parser));
        parser.Add<ClassBBase>(new ClassBBaseParser(parser));
        return parser;
    }

    public static void Binary_ClassA(BinaryDataConverter c, ClassA item)
    {
        ArgumentNullException.ThrowIfNull(c);
        ArgumentNullException.ThrowIfNull(item);
        item.n = c.GetString(item.n);
        item.b = c.GetBool(item.b);
        item.i = c.GetInt(item.i);
    }

    public static void Binary_ClassB(BinaryDataConverter c, ClassB item)
    {
        ArgumentNullException.ThrowIfNull(c);
        ArgumentNullException.ThrowIfNull(item);
        item.n = c.GetFloat(item.n);
        Binary_ClassBBase(c, item);
    }

    public static void Binary_ClassBBase(BinaryDataConverter c, ClassBBase item)
    {
        ArgumentNullException.ThrowIfNull(c);
        ArgumentNullException.ThrowIfNull(item);
        item.a = c.GetInt(item.a);
    }

    // The whole record: its own values, then the list and the two nested records.
    private sealed class ClassAParser(BinaryDataConverterParser parser) : BinaryDataParser<ClassA>(parser)
    {
        public override void Parse(BinaryDataConverter c, ClassA item)
        {
            Binary_ClassA(c, item);
            item.cs = c.GetArrayT(_parser, item.cs);
            item.cb = c.GetT(_parser, item.cb);
            item.c = c.GetT(_parser, item.c);
        }
    }

    private sealed class ClassBParser(BinaryDataConverterParser parser) : BinaryDataParser<ClassB>(parser)
    {
        public override void Parse(BinaryDataConverter c, ClassB item) => Binary_ClassB(c, item);
    }

    private sealed class ClassBBaseParser(BinaryDataConverterParser parser) : BinaryDataParser<ClassBBase>(parser)
    {
        public override void Parse(BinaryDataConverter c, ClassBBase item) => Binary_ClassBBase(c, item);
    }
}

/// <summary>Times writing a large sample record to bytes and reading it back, and logs the figures.</summary>
public sealed class Test_BinaryDataConverterBinder : ObservableBehaviour
{
    private const int LIST_LENGTH = 1_000;
    private const float BYTES_PER_MEGABYTE = 1_000_000f;

    private readonly BinaryDataConverterParser _parser = BinaryDataConverterCustomRegister.Register();
    private ClassA? _classA;
    private byte[]? _serializedData;

    public byte[]? SerializedData => _serializedData;

    public ClassA? LastRead { get; private set; }

    protected override void OnStart()
    {
        _classA = new ClassA
        {
            b = true,
            n = "hello",
            i = 11324,
            cb = new ClassBBase { a = 10 },
            c = new ClassB { a = 10, n = 5 },
            cs = [.. Enumerable.Range(0, LIST_LENGTH).Select(k => new ClassB { a = k, n = k })],
        };
        SetAction("_serialize", Serialize);
        SetAction("_deserialize", Deserialize);
    }

    private void Serialize()
    {
        var watch = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var bytes = _parser.GetBinaryData(_classA!);
        _serializedData = bytes;
        Log.Info(Convert.ToBase64String(bytes));
        var after = GC.GetAllocatedBytesForCurrentThread();
        watch.Stop();
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "Serialized size: {0}, Parsing time: {1}, GC: {2}",
                bytes.Length,
                watch.ElapsedMilliseconds,
                (after - before) / BYTES_PER_MEGABYTE
            )
        );
    }

    private void Deserialize()
    {
        if (_serializedData is null)
        {
            return;
        }
        var watch = Stopwatch.StartNew();
        LastRead = _parser.GetObject<ClassA>(_serializedData);
        watch.Stop();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Deserializing time: {0}", watch.ElapsedMilliseconds));
    }
}
