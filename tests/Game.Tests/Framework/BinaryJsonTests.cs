/*
 * Checks the binary form of JSON values: the exact bytes that QDBSON.Serialize writes, and the
 * read-only view that QDBSON.Deserialize lays over them. A document holds a data segment and then
 * a text pool, each behind a 5-byte header with its length, and texts in the data refer to the
 * pool. Numbers and texts are stored in a short form, so the type read back can differ from the
 * one written. Broken input mostly gives null or empty results and a log line, while unsupported
 * types and wrong key types throw.
 */
using QDRuna.Utils;

namespace Game.Tests.Framework;

public sealed class BinaryJsonTests
{
    /// <summary>
    /// Gives uppercase digits, so the expected strings must be uppercase too.
    /// </summary>
    static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>The data payload of a document (after its 5-byte segment header).</summary>
    static string DataOf(object? value)
    {
        var doc = QDBSON.Serialize(value);
        // The length follows the one-byte segment tag. BitConverter reads in the machine's own
        // byte order, which fits the stored low-byte-first order on little-endian machines.
        int length = BitConverter.ToInt32(doc, 1);
        return Hex(doc[5..(5 + length)]);
    }

    [Fact]
    public void DocumentsHaveTheirByteLayout()
    {
        Assert.Equal("010100000004020100000000", Hex(QDBSON.Serialize(true)));
        var dict = QDJSONObject.CreateDict();
        dict.Add("a", 1);
        Assert.Equal("010A00000001050000000207020A0102040000000002" + "0061", Hex(QDBSON.Serialize(dict)));
    }

    /// <summary>
    /// The first byte names the form and the rest is the value, low byte first: 300 is 0x012C,
    /// stored as 2C 01. A negative number keeps its magnitude and changes only the first byte.
    /// 100000 is cut into groups of 7 bits, with the top bit set while more follow: A0 8D 06.
    /// 3000000000 would need five such groups, so it takes four plain bytes.
    /// </summary>
    [Theory]
    [InlineData(300, "0C2C01")]
    [InlineData(-300, "0D2C01")]
    [InlineData(100000, "10A08D06")]
    [InlineData(5000000000L, "1480E497D012")]
    [InlineData(0, "0A00")]
    [InlineData(-1, "0B01")]
    [InlineData(3000000000u, "0E005ED0B2")]
    [InlineData(1.5f, "080000C03F")]
    public void NumbersTakeTheSmallestForm(object number, string data) => Assert.Equal(data, DataOf(number));

    [Fact]
    public void WideNumbers()
    {
        Assert.Equal("12" + "0000000000000080", DataOf(9223372036854775808UL));
        // A double within float range is stored as a float even if that loses digits, so 0.1 comes
        // back as 0.1f. 1e39 lies beyond the largest float, about 3.4e38, and stays a double, as
        // does NaN.
        Assert.StartsWith("08", DataOf(0.1));
        Assert.StartsWith("09", DataOf(1e39));
        Assert.StartsWith("09", DataOf(double.NaN));
        Assert.Equal(-300, QDBSON.Deserialize(QDBSON.Serialize(-300)).o);
        Assert.Equal(0.1f, QDBSON.Deserialize(QDBSON.Serialize(0.1)).o);
        Assert.Equal(long.MinValue, QDBSON.Deserialize(QDBSON.Serialize(long.MinValue)).o);
        Assert.Equal(ulong.MaxValue, QDBSON.Deserialize(QDBSON.Serialize(ulong.MaxValue)).o);
        // The type read back follows the stored form, not the one written: the int -5 returns as a
        // short, while -300 above returns as an int.
        Assert.Equal((short)-5, QDBSON.Deserialize(QDBSON.Serialize(-5)).o);
        Assert.Equal(1e39, QDBSON.Deserialize(QDBSON.Serialize(1e39)).o);
    }

    [Fact]
    public void TextsAreStoredOnceInTheirShorterEncoding()
    {
        var doc = QDBSON.Serialize(new[] { "é", "ab", "ab", "中" });
        int dataLength = BitConverter.ToInt32(doc, 1);
        // Skips two 5-byte headers and the data between them, which leaves the contents of the
        // pool.
        var pool = Hex(doc[(10 + dataLength)..]);
        // Four list items give three texts, since "ab" is stored once. It takes two bytes in UTF-8
        // against four in UTF-16. "中" needs three against two, so UTF-16 wins, and "é" needs two
        // in both and also goes to UTF-16.
        Assert.Equal("00" + "0401E900" + "04006162" + "0401" + "2D4E", pool);
        var view = QDBSON.Deserialize(doc);
        Assert.Equal(["é", "ab", "ab", "中"], view.ToStringArray());
        Assert.Equal(3, QDBSON.Utf8SizeOf("中"));
        Assert.Equal(2, QDBSON.Utf16SizeOf("中"));
    }

    [Fact]
    public void TheUtf8VariantReversesTheBytesOfEachUnit()
    {
        var doc = QDBSON.Serialize(new[] { "aé中e" });
        // UTF-8 needs 1 + 2 + 3 + 1 = 7 bytes here and UTF-16 needs 8, so UTF-8 is chosen. The
        // bytes of "é", C3 A9, appear as A9 C3, so an ordinary UTF-8 decoder cannot read the pool.
        Assert.Contains("0E00" + "61A9C3ADB8E465", Hex(doc));
        Assert.Equal("aé中e", QDBSON.Deserialize(doc).Get(0).s);
    }

    [Fact]
    public void ViewsReadJsonValues()
    {
        var root = QDJSON.Deserialize("{\"name\":\"Émile\",\"coins\":4500,\"big\":5000000000,\"ratio\":0.5,\"on\":true,\"none\":null,\"list\":[1,2,3],\"nested\":{\"x\":\"y\"}}")!;
        var view = QDBSON.Deserialize(QDBSON.Serialize(root));
        Assert.True(view.isDict);
        Assert.Equal(8, view.count);
        Assert.Equal("Émile", view.GetString("name", "?"));
        Assert.Equal(4500, view.GetInt("coins", 0));
        Assert.Equal(5000000000L, view.GetLong("big", 0));
        Assert.Equal(0.5, view.GetDouble("ratio", 0));
        Assert.True(view.GetBool("on", false));
        // A member that is null and one that is absent both give the caller's default; use Get and
        // isNull or the enumerator to look closer.
        Assert.Equal(7, view.GetInt("none", 7));
        Assert.Equal(7, view.GetInt("absent", 7));
        Assert.True(view.Get("absent").isNull);
        Assert.Equal([1, 2, 3], view["list"].ToIntArray());
        Assert.True(view["list"].Get(3).isNull);
        Assert.Equal("y", view["nested"]["x"].s);
        // Containers have no text of their own, so s answers a fixed name for them instead of
        // throwing.
        Assert.Equal("QDBSON.Dict", view["nested"].s);
        Assert.Equal("QDBSON.List", view["list"].ToString());
        Assert.Equal("4500", view["coins"].ToString());
        Assert.Equal("", view["none"].s);

        var keys = new List<string>();
        var members = view.GetDictEnumerator();
        // The enumerator starts before the first member, so MoveNext must come before Key or Value
        // is read. Members come in the order in which they were written.
        Assert.Equal(-1, members.CurrentIndex);
        while (members.MoveNext()) keys.Add(members.Key + "=" + members.Value.s);
        Assert.Equal(["name=Émile", "coins=4500", "big=5000000000", "ratio=0.5", "on=True", "none=", "list=QDBSON.List", "nested=QDBSON.Dict"], keys);
        members.Reset();
        Assert.True(members.MoveNext());
        Assert.Equal("name", members.Key);
        // A value that is no container has no plain enumerator at all, while its list enumerator
        // exists and reports a count of -1.
        Assert.Null(view["coins"].GetEnumerator());
        Assert.Equal(-1, view["coins"].GetListEnumerator().Count);
    }

    [Fact]
    public void NullDocuments()
    {
        // The third input opens with the pool's tag instead of the data's, so there is no value to
        // show. Such views answer a count of -1, which tells them from an empty list.
        foreach (var bytes in new[] { null, Array.Empty<byte>(), new byte[] { 2, 1, 0, 0, 0, 0 } })
        {
            var view = QDBSON.Deserialize(bytes);
            Assert.True(view.isNull);
            Assert.Equal("QDBSON.Null", view.ToString());
            Assert.Equal(-1, view.count);
            Assert.Empty(view.ToIntArray());
        }
        Assert.True(default(QDBSONObject).isNull);
    }

    [Fact]
    public void ViewsAreReadOnly()
    {
        var view = QDBSON.Deserialize(QDBSON.Serialize(new[] { 1 }));
        var error = Assert.Throws<NotSupportedException>(() => view[0] = default);
        Assert.Equal("QDBSONObject is readonly.", error.Message);
    }

    [Fact]
    public void UnsupportedKinds()
    {
        var error = Assert.Throws<NotSupportedException>(() => QDBSON.Serialize(DayOfWeek.Friday));
        Assert.Equal("Type(DayOfWeek) is not supported.", error.Message);
        // The unknown type byte 30 is kept as it is, so the view is not null, and the error comes
        // only when the value is read.
        var view = QDBSON.Deserialize([1, 1, 0, 0, 0, 30]);
        Assert.Equal((QDBSON.ValueType)30, view.type);
        Assert.False(view.isNull);
        Assert.Equal("Type(30) is not supported.", Assert.Throws<NotSupportedException>(() => view.o).Message);
    }

    [Fact]
    public void AKeyThatIsNoTextIsAnError()
    {
        // An object with one member whose key is the integer 1.
        byte[] doc = [1, 9, 0, 0, 0, 1, 4, 0, 0, 0, 2, 0x0A, 1, 4];
        var error = Assert.Throws<InvalidOperationException>(() => QDBSON.Deserialize(doc).Get("a"));
        Assert.Equal("The current object with type(UInt8) is not a string.", error.Message);
    }

    /// <summary>
    /// The first document claims 255 bytes of data but has one; the second ends inside its 5-byte
    /// header.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 0xFF, 0, 0, 0, 4 })]
    [InlineData(new byte[] { 1, 2, 0 })]
    public void MalformedSegmentsGiveTheNullDocument(byte[] doc) => Assert.True(QDBSON.Deserialize(doc).isNull);

    [Fact]
    public void MalformedValuesGiveDefaultsNotCrashes()
    {
        using var fw = new FrameworkRuntime();
        fw.EnableLog();
        using var log = new LogCapture("[QDBSON]");
        // A list that claims 1000 elements in 2 bytes, a cut-off integer, an endless varint, a pointer past the pool.
        Assert.Equal(-1, QDBSON.Deserialize([1, 7, 0, 0, 0, 2, 2, 0, 0, 0, 0xD0, 0x0F]).count);
        Assert.Null(QDBSON.Deserialize([1, 2, 0, 0, 0, 0x0E, 1]).o);
        Assert.Null(QDBSON.Deserialize([1, 6, 0, 0, 0, 0x10, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF]).o);
        Assert.Null(QDBSON.Deserialize([1, 2, 0, 0, 0, 7, 40, 2, 1, 0, 0, 0, 0]).o);
        // The data stops after the type byte of the second integer. The result is an empty list,
        // not one holding just the first integer.
        var cut = QDBSON.Deserialize([1, 9, 0, 0, 0, 2, 0x40, 0, 0, 0, 4, 0x0A, 1, 0x0A]);
        Assert.Empty(cut.ToIntList());
        Assert.True(log.Lines.Count >= 5);
    }

    [Fact]
    public void PlainMapsAndFiles()
    {
        var path = Path.GetTempFileName();
        QDBSON.Serialize(new Dictionary<string, object> { ["k"] = new List<int> { 4, 5 } }, path);
        var view = QDBSON.Deserialize(path);
        File.Delete(path);
        // The file is already deleted, so the view must work from bytes held in memory.
        // ToStringList turns the stored integers into text.
        Assert.Equal([4, 5], view["k"].ToIntList());
        Assert.Equal(["4", "5"], view["k"].ToStringList());
    }
}
