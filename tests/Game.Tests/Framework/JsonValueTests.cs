/*
 * Checks how QDJSONObject stores, converts, prints, compares and clones values. Most tests build a
 * dictionary through Dict, which stores raw values with UnsafelyAdd, and then read them back
 * through the typed getters or as JSON text. The getters separate two situations: a value that is
 * missing or null yields the caller's default, while a value that is present but cannot be
 * converted yields zero or false. The remaining tests cover list positions, key order, strict-mode
 * logging, equality and the sharing of nested objects.
 */
using System.Numerics;
using QDRuna.Utils;

namespace Game.Tests.Framework;

public sealed class JsonValueTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// runtime, released in Dispose.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// UnsafelyAdd skips the strict-mode container check, so arrays and nulls can be stored here
    /// without logging.
    /// </summary>
    static QDJSONObject Dict(params (string Key, object? Value)[] members)
    {
        var dict = QDJSONObject.CreateDict();
        foreach (var (key, value) in members) dict.UnsafelyAdd(key, value);
        return dict;
    }

    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. Text must be
    /// a whole number, so "12.5" gives 0 rather than 12. Values outside the int range also give 0,
    /// such as 2147483648, one above int.MaxValue.
    /// </summary>
    public static TheoryData<object?, int> IntCases => new()
    {
        { "12", 12 }, { " 7 ", 7 }, { "abc", 0 }, { "12.5", 0 }, { "", 0 }, { "+3", 3 }, { "99999999999", 0 },
        { 2.5, 2 }, { 3.5, 4 }, { -2.5, -2 }, { 12.7, 13 }, { 2147483648L, 0 }, { double.NaN, 0 },
        { true, 1 }, { (byte)200, 200 }, { ulong.MaxValue, 0 }, { DayOfWeek.Friday, 5 }, { 1.5f, 2 },
    };

    [Theory]
    [MemberData(nameof(IntCases))]
    public void GetIntConvertsByTheViewTable(object? stored, int expected)
    {
        // The default of 7 differs from the 0 expected for unconvertible values, so those rows
        // fail if the getter falls back to its default.
        Assert.Equal(expected, Dict(("k", stored)).GetInt("k", 7));
    }

    [Fact]
    public void GettersGiveTheDefaultForAbsentOrNullValues()
    {
        // A stored null and a stored QDJSONObject that itself holds null must both behave like an
        // absent key.
        var dict = Dict(("null", null), ("nothing", new QDJSONObject()));
        foreach (var key in new[] { "absent", "null", "nothing" })
        {
            Assert.Equal(7, dict.GetInt(key, 7));
            Assert.Equal("d", dict.GetString(key, "d"));
            Assert.Equal(8L, dict.GetLong(key, 8));
            Assert.True(dict.GetBool(key, true));
            Assert.Equal(1.5, dict.GetDouble(key, 1.5));
        }
        // TryGet reports failure for a wrapper around null, yet still hands the wrapper out, so
        // its result and its out value must not be treated as equivalent.
        Assert.False(dict.TryGet("nothing", out var held));
        Assert.NotNull(held);
        // A keyed read on an object that holds text also yields the default.
        Assert.Equal(7, new QDJSONObject("x").GetInt("k", 7));
    }

    [Fact]
    public void LongViewOfAHugeDoubleIsZero()
    {
        // 1e19 lies above long.MaxValue (about 9.22e18), so the result is 0 and not the default 5.
        // The next value overflows an int but fits a long, so it comes back whole.
        Assert.Equal(0L, Dict(("k", 1e19)).GetLong("k", 5));
        Assert.Equal(2147483648L, Dict(("k", 2147483648L)).GetLong("k", 5));
    }

    /// <summary>
    /// The default passed is the opposite of the expected result, so a getter that merely returned
    /// its default would fail. Case and surrounding spaces are ignored, and unrecognised text such
    /// as "yes" reads as false.
    /// </summary>
    [Theory]
    [InlineData(" TRUE ", true)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    public void GetBoolReadsTexts(string text, bool expected) => Assert.Equal(expected, Dict(("k", text)).GetBool("k", !expected));

    [Fact]
    public void GetBoolOfNumbers()
    {
        Assert.False(Dict(("k", 0.0)).GetBool("k", true));
        // NaN is not equal to zero, so it counts as true.
        Assert.True(Dict(("k", double.NaN)).GetBool("k", false));
        Assert.True(Dict(("k", 3)).GetBool("k", false));
    }

    /// <summary>
    /// Doubles print with up to 15 significant digits, so 2.0 / 3 ends in 7 after rounding. The
    /// exponent form starts at 1E+15 for doubles and 1E+07 for floats, and for small values below
    /// 0.0001. Negative zero loses its sign, and enum values print as their names.
    /// </summary>
    public static TheoryData<object, string> TextCases => new()
    {
        { true, "True" }, { 1.0, "1" }, { 0.1f, "0.1" }, { 1e15, "1E+15" }, { 0.00001, "1E-05" }, { 0.0001, "0.0001" },
        { 1e14, "100000000000000" }, { -0.0, "0" }, { -0.0f, "0" }, { 2.0 / 3, "0.666666666666667" }, { 0.0000015, "1.5E-06" },
        { 1e7f, "1E+07" }, { 1234567f, "1234567" }, { -42L, "-42" }, { ulong.MaxValue, "18446744073709551615" },
        { (sbyte)-5, "-5" }, { DayOfWeek.Monday, "Monday" }, { "x", "x" },
    };

    [Theory]
    [MemberData(nameof(TextCases))]
    public void NumberTextIsInvariant(object stored, string expected) => Assert.Equal(expected, Dict(("k", stored)).GetString("k", null));

    [Fact]
    public void NumberTextIgnoresTheThreadCulture()
    {
        // German culture uses a comma as the decimal separator, so any culture-dependent
        // formatting or parsing would show up here. The old culture is restored in the finally
        // block because the thread may go on to run other tests.
        var saved = Thread.CurrentThread.CurrentCulture;
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal("1.5", new QDJSONObject(1.5).s);
            Assert.Equal(2.5, new QDJSONObject("2.5").d);
            Assert.Equal(1234.5, new QDJSONObject("1,234.5").d);
        }
        finally { Thread.CurrentThread.CurrentCulture = saved; }
    }

    [Fact]
    public void PositionalSetFillsWithNulls()
    {
        var list = QDJSONObject.CreateList();
        // Setting index 5 on an empty list pads indexes 0 to 4 with nulls, making the count 6.
        list.Set(5, "x");
        Assert.Equal(6, list.count);
        Assert.All(list.list!.Take(5), Assert.Null);
        Assert.Equal("x", list[5]!.s);
        // Negative positions are ignored on writing and read as null; index 6, one past the end,
        // also reads as null.
        list.Set(-1, "y");
        Assert.Equal(6, list.count);
        Assert.Null(list.Get(6));
        Assert.Null(list.Get(-1));
        // Removing at index 6 is out of range and does nothing, so only the removal at 0 lowers
        // the count from 6 to 5.
        list.RemoveAt(6);
        list.RemoveAt(0);
        Assert.Equal(5, list.count);
    }

    /// <summary>
    /// The order relies on Dictionary reusing the slot of a removed entry for the next one added:
    /// after "a" is removed from a, b, the new "c" is enumerated before "b".
    /// </summary>
    [Fact]
    public void DictionariesKeepInsertionOrderAndReuseFreedPlaces()
    {
        var dict = Dict(("a", 1), ("b", 2));
        dict.ChangeKeyName("a", "c");
        Assert.Equal(["c", "b"], dict.dict!.Keys);
        Assert.Equal(1, dict.GetInt("c"));

        var other = Dict(("a", 1), ("b", 2));
        other.Remove("a");
        other.Add("c", 3);
        Assert.Equal(["c", "b"], other.dict!.Keys);
        other["b"] = new QDJSONObject(9);
        Assert.Equal("{\"c\":3,\"b\":9}", other.ToString());

        // A key whose value is null is not renamed.
        var withNull = Dict(("a", null), ("b", 2));
        withNull.ChangeKeyName("a", "c");
        Assert.Equal(["a", "b"], withNull.dict!.Keys);

        // Renaming onto an existing key overwrites its value where it stands: "c" keeps its place
        // after "b" and takes the 1 that belonged to "a".
        var replacing = Dict(("a", 1), ("b", 2), ("c", 3));
        replacing.ChangeKeyName("a", "c");
        Assert.Equal("{\"b\":2,\"c\":1}", replacing.ToString());
    }

    /// <summary>
    /// Three foreign containers are stored but only two lines are logged, since UnsafelyAdd does
    /// not report. The check only warns: all three values are kept and serialize normally.
    /// </summary>
    [Fact]
    public void StrictStoresLogForeignContainersAndStoreThemAnyway()
    {
        var init = fw.EnableLog();
        using var log = new LogCapture("in strict mode");
        var list = QDJSONObject.CreateList();
        list.Add(new[] { 1, 2 });
        list.UnsafelyAdd(new[] { 3, 4 });
        var dict = QDJSONObject.CreateDict();
        dict.Add("map", new Dictionary<string, int> { ["x"] = 1 });
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("IList must be a List<QDJSONObject>", log.Lines[0]);
        Assert.Contains("IDictionary must be a Dictionary<string, QDJSONObject>", log.Lines[1]);
        Assert.Equal("[[1,2],[3,4]]", list.ToString());
        Assert.Equal("{\"map\":{\"x\":1}}", dict.ToString());
        // An int array is counted as a collection but is not a list in the isList sense.
        Assert.Equal(2, list[0]!.count);
        Assert.False(list[0]!.isList);
        init.beShowLog = false;
    }

    /// <summary>
    /// A count of -1 marks a value that is no container, which keeps it distinct from an empty
    /// container's 0.
    /// </summary>
    [Fact]
    public void CountsAndKinds()
    {
        Assert.Equal(-1, new QDJSONObject("text").count);
        Assert.Equal(0, QDJSONObject.CreateDict().count);
        Assert.True(new QDJSONObject().isNull);
        Assert.Null(new QDJSONObject().s);
        Assert.Equal(-1, new QDJSONObject(5).count);
        Assert.Null(new QDJSONObject(5).dict);
    }

    [Fact]
    public void CloneGoesThroughText()
    {
        // Types change on the way through text: the int returns as a long, the float 0.1f as the
        // double 0.1, the enum as its name and the array as a real list. 3.0 prints as "3" and
        // therefore returns as a long.
        var dict = Dict(("a", 5), ("f", 0.1f), ("d", 3.0), ("e", DayOfWeek.Sunday), ("arr", new[] { 1, 2 }));
        var copy = dict.Clone();
        Assert.NotNull(copy);
        Assert.IsType<long>(copy["a"]!.o);
        Assert.False(dict["a"] == copy["a"]);
        Assert.Equal(0.1, copy["f"]!.o);
        Assert.Equal(3L, copy["d"]!.o);
        Assert.Equal("Sunday", copy["e"]!.o);
        Assert.True(copy["arr"]!.isList);
        Assert.NotSame(dict.dict, copy.dict);
        var scalar = new QDJSONObject(5);
        // Equality tells int from long, so this holds only if a cloned scalar keeps its int type.
        Assert.True(scalar.Clone() == scalar);
    }

    [Fact]
    public void EqualityIsByKindAndValue()
    {
        QDJSONObject? absent = null;
        var nothing = new QDJSONObject();
        Assert.True(absent == null);
        // The overloaded operator treats an object holding null as equal to null itself.
        Assert.True(nothing == null);
        Assert.False(new QDJSONObject(0) == null);
        Assert.True(new QDJSONObject(5) == new QDJSONObject(5));
        // Numbers of different types are unequal even when their values match.
        Assert.False(new QDJSONObject(5) == new QDJSONObject(5L));
        Assert.False(new QDJSONObject(1.0f) == new QDJSONObject(1.0));
        Assert.True(new QDJSONObject("a") == new QDJSONObject("a"));
        // Two separate lists are unequal although both are empty.
        Assert.False(QDJSONObject.CreateList() == QDJSONObject.CreateList());
        // The casts choose the overload. Equals(object) accepts null but rejects another
        // null-holding wrapper, while the typed overload accepts that wrapper.
        Assert.True(nothing!.Equals((object?)null));
        Assert.False(nothing!.Equals((object)new QDJSONObject()));
        Assert.True(nothing!.Equals(new QDJSONObject()));
        Assert.False(new QDJSONObject(5).Equals((object)5));
        Assert.Equal(0, nothing!.GetHashCode());
        Assert.Equal(new QDJSONObject(5).GetHashCode(), new QDJSONObject(5).GetHashCode());
    }

    /// <summary>
    /// A vector is stored as a two-element array. A missing second element reads as 0, and a value
    /// that is not an array gives the zero vector.
    /// </summary>
    [Fact]
    public void Vectors()
    {
        var dict = QDJSONObject.CreateDict();
        dict.AddVector2("v", new Vector2(1.5f, -2f));
        Assert.Equal(new Vector2(1.5f, -2f), dict.GetVector2("v"));
        Assert.Equal("{\"v\":[1.5,-2]}", dict.ToString());
        var single = QDJSONObject.CreateList();
        single.Add(new QDJSONObject(1.5));
        dict.Add("one", single);
        Assert.Equal(new Vector2(1.5f, 0), dict.GetVector2("one"));
        dict.Add("text", "x");
        Assert.Equal(Vector2.Zero, dict.GetVector2("text"));
    }

    [Fact]
    public void ValuesAreSharedNotCopied()
    {
        var inner = QDJSONObject.CreateList();
        var a = Dict(("x", inner));
        var b = Dict(("y", inner));
        // The element is added after both dictionaries have stored the list, so seeing it through
        // "x" shows that the reference was kept.
        inner.Add(1);
        Assert.Equal(1, a["x"]!.count);
        Assert.Same(a["x"], b["y"]);
    }

    [Fact]
    public void NullKeysFindAndStoreNothing()
    {
        var dict = QDJSONObject.CreateDict();
        dict.Set(null!, 1);
        Assert.Null(dict.Get(null!));
        Assert.Equal(0, dict.count);
        // Keyed and positional stores on a text value are ignored and leave the text as it was.
        var text = new QDJSONObject("x");
        text.Set("k", 1);
        text.Add(2);
        Assert.Equal("x", text.s);
    }
}
