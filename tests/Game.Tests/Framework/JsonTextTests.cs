/*
 * Pins the JSON reader and writer: which texts the lenient and the strict mode accept, which .NET
 * types values become, and the exact text written for numbers, strings and nested values. Fixed
 * tables cover the known edge cases, and seeded random loops compare the quick paths for numbers
 * with the general .NET parser and formatter. Further tests compare short texts with long ones,
 * and a set of sample documents with System.Text.Json. The seeds are fixed, so a failing value
 * comes up again on the next run.
 */
using System.Text.Json;
using QDRuna.Utils;

namespace Game.Tests.Framework;

public sealed class JsonTextTests
{
    /// <summary>The compact text of what the lenient reader made of a text, or "none".</summary>
    static string Read(string text) => QDJSON.Deserialize(text) is { } value ? QDJSON.Serialize(value, false) : "none";

    [Theory]
    [InlineData("", "none")]
    [InlineData("   ", "none")]
    [InlineData("{\"a\":1} trailing words", "{\"a\":1}")]
    [InlineData("{} x y", "{}")]
    [InlineData("{\"a\":1,}", "{\"a\":1}")]
    [InlineData("{,\"a\":1}", "{\"a\":1}")]
    [InlineData("[1,,2,]", "[1,2]")]
    [InlineData("[1 2]", "[1,2]")]
    [InlineData("{\"a\":1 \"b\":2}", "{\"a\":1,\"b\":2}")]
    [InlineData("// lead\n{\"a\":1, // between\n\"b\":2 # hash\n} // after", "{\"a\":1,\"b\":2}")]
    [InlineData("{\"a\" // no\n:1}", "none")]
    [InlineData("{\"a\":1 /* block */ }", "none")]
    [InlineData("[1,2", "none")]
    [InlineData("[1,2   ", "none")]
    [InlineData("{\"a\":1", "none")]
    [InlineData("[:", "none")]
    [InlineData("{\"a\":}", "none")]
    [InlineData("{\"a\":,\"b\":1}", "{\"a\":null,\"b\":1}")]
    [InlineData("{\"a\": undefined, \"b\": 1}", "{\"a\":null,\"b\":1}")]
    [InlineData("{\"a\":1,\"a\":2}", "{\"a\":2}")]
    [InlineData("[[x],1]", "[null]")]
    [InlineData("[1,null,true,false]", "[1,null,true,false]")]
    [InlineData("[1,}2]", "[1,null,2]")]
    [InlineData("True", "none")]
    [InlineData("null", "none")]
    [InlineData("{\"a\":[1,2,x]}", "none")]
    public void LenientGrammar(string text, string expected) => Assert.Equal(expected, Read(text));

    /// <summary>
    /// A text that ends without its closing quote is returned as far as it goes, and a lone
    /// backslash at the end is dropped. An unknown escape disappears with its letter, so a\qb reads
    /// as ab.
    /// </summary>
    [Theory]
    [InlineData("\"abc", "abc")]
    [InlineData("\"a\\qb\"", "ab")]
    [InlineData("\"\\u00e9\"", "é")]
    [InlineData("\"\\ud83d\\ude00\"", "😀")]
    [InlineData("\"\\b\\f\\n\\r\\t\\/\\\\\\\"\"", "\b\f\n\r\t/\\\"")]
    [InlineData("\"tab\there\"", "tab\there")]
    [InlineData("\"cut\\", "cut")]
    public void Texts(string text, string expected) => Assert.Equal(expected, QDJSON.Deserialize(text)!.s);

    /// <summary>
    /// Whole numbers become long, and a point or an exponent makes a double, so "1.0" is not the
    /// long 1. A whole number too large for a long becomes a double, as with 1e20. Leading zeros
    /// are accepted.
    /// </summary>
    public static TheoryData<string, object> NumberCases => new()
    {
        { "12", 12L }, { "9223372036854775807", long.MaxValue }, { "-9223372036854775808", long.MinValue }, { "-0", 0L },
        { "007", 7L }, { "1.0", 1.0 }, { ".5", 0.5 }, { "-.5", -0.5 }, { "1.", 1.0 }, { "1.5e3", 1500.0 }, { "1E+15", 1e15 },
        { "2e-3", 0.002 }, { "100000000000000000000", 1e20 },
        { "-129", -129L }, { "-128", -128L }, { "1023", 1023L }, { "1024", 1024L }, { "true", true }, { "false", false },
    };

    [Theory]
    [MemberData(nameof(NumberCases))]
    public void Numbers(string text, object expected)
    {
        var value = QDJSON.Deserialize(text)!.o;
        // The type is checked first, so a long where a double is due fails with a message that
        // names the types.
        Assert.Equal(expected.GetType(), value!.GetType());
        Assert.Equal(expected, value);
    }

    [Fact]
    public void NumberWordsReadAsTheGeneralParserReadsThem()
    {
        // Short decimals take a quicker path than other number words: every word must give the same value, bit for bit, or none alike.
        var random = new Random(23);
        var styles = System.Globalization.NumberStyles.AllowLeadingSign | System.Globalization.NumberStyles.AllowDecimalPoint
            | System.Globalization.NumberStyles.AllowExponent;
        // Gives 0 to most digits, so the empty string occurs too and words such as "-." are
        // tested.
        string Digits(int most) => string.Concat(Enumerable.Range(0, random.Next(most + 1)).Select(_ => (char)('0' + random.Next(10))));
        for (int i = 0; i < 200_000; i++)
        {
            // Four kinds in turn: long plain decimals, numbers with exponents, whole parts up to
            // 2^54, which a double cannot hold exactly beyond 2^53, and random characters. In the
            // second kind the blank stands for "no sign" and is removed, and a sign before a
            // negative exponent gives malformed words such as "1.5e+-7".
            string word = (i % 4) switch
            {
                0 => $"{(random.Next(2) == 0 ? "-" : "")}{Digits(18)}.{Digits(18)}",
                1 => $"{Digits(10)}.{Digits(6)}{"eE"[random.Next(2)]}{"+- "[random.Next(3)]}{random.Next(-40, 40)}".Replace(" ", ""),
                2 => $"{random.NextInt64(0, 1L << 54)}.e{random.Next(-25, 25)}",
                _ => "-" + string.Concat(Enumerable.Range(0, random.Next(1, 8)).Select(_ => "0123456789.eE+-"[random.Next(15)])),
            };
            // TryParse reports success with infinity when a number is too large, so the finite
            // check turns that into "no value", as the reader does for 1e999.
            bool general = double.TryParse(word, styles, System.Globalization.CultureInfo.GetCultureInfo("en-US"), out double expected)
                && double.IsFinite(expected);
            var read = QDJSON.Deserialize("[" + word + "]")?[0];
            // Words without point or exponent can come back as long and have no double to compare.
            if (read is not null && read.o is long) continue;
            Assert.True(general == read is not null, word);
            // Comparing bits also tells -0.0 from 0.0, which the == operator treats as equal.
            if (general) Assert.Equal(BitConverter.DoubleToInt64Bits(expected), BitConverter.DoubleToInt64Bits((double)read!.o!));
        }
    }

    [Theory]
    [InlineData("-")]
    [InlineData(".")]
    [InlineData("1.2.3")]
    [InlineData("12abc")]
    [InlineData("1e999")]
    [InlineData("-Infinity")]
    public void MalformedNumbersAreTokenErrors(string word)
    {
        // The same bad word has three outcomes in lenient mode: null on its own, the loss of the
        // whole list inside one, and a null member in an object, where reading goes on to "b".
        // Strict mode throws.
        Assert.Null(QDJSON.Deserialize(word));
        Assert.Equal("none", Read("[1," + word + "]"));
        Assert.Equal("{\"a\":null,\"b\":2}", Read("{\"a\":" + word + ",\"b\":2}"));
        Assert.Throws<FormatException>(() => QDJSON.Deserialize(word, false));
    }

    [Theory]
    [InlineData("", "Invalid JSON: json string is null or empty.")]
    [InlineData("[1, x]", "Invalid JSON: (1:5) 1, x]")]
    [InlineData("[1,\n2,\r\n x]", "Invalid JSON: (3:3)  x]")]
    [InlineData("{\"a\" 1}", "Invalid JSON: (1:5) \"a\" 1}")]
    [InlineData("[1", "Invalid JSON: (1:2) 1")]
    public void StrictErrorsCarryTheirPlace(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => QDJSON.Deserialize(text, false));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void StrictReadsValidTextsLikeTheLenientReader()
    {
        Assert.Equal("{\"a\":[1,2.5,\"x\"]}", QDJSON.Serialize(QDJSON.Deserialize("{\"a\":[1,2.5,\"x\"]}", false), false));
    }

    [Fact]
    public void DeepNestingIsRefused()
    {
        // Each level of nesting costs stack in a recursive reader, and .NET cannot catch a stack
        // overflow, so the depth must be refused as an ordinary error. MaxDepth itself is still
        // accepted.
        string deep = new string('[', 100_000) + new string(']', 100_000);
        Assert.Null(QDJSON.Deserialize(deep));
        Assert.Throws<FormatException>(() => QDJSON.Deserialize(deep, false));
        string allowed = new string('[', QDJSON.MaxDepth) + new string(']', QDJSON.MaxDepth);
        Assert.NotNull(QDJSON.Deserialize(allowed));
    }

    [Fact]
    public void WritersAndCloneRefuseWhatTheReaderRefuses()
    {
        // A dictionary and a list that contain themselves have no deepest level, so without the
        // depth limit writing or cloning them would not end.
        var dict = QDJSONObject.CreateDict();
        dict.Add("self", dict);
        var list = new List<object?>();
        list.Add(list);
        foreach (object value in new object[] { dict, list })
        {
            Assert.Throws<FormatException>(() => QDJSON.Serialize(value));
            Assert.Throws<FormatException>(() => QDJSON.Serialize(value, pretty: true));
            Assert.Throws<FormatException>(() => QDBSON.Serialize(value));
        }
        Assert.Throws<FormatException>(() => dict.Clone());

        // The deepest value the reader takes is written and cloned.
        var allowed = QDJSON.Deserialize(new string('[', QDJSON.MaxDepth) + new string(']', QDJSON.MaxDepth))!;
        Assert.Equal(new string('[', QDJSON.MaxDepth) + new string(']', QDJSON.MaxDepth), QDJSON.Serialize(allowed.Clone()));
        Assert.False(QDBSON.Deserialize(QDBSON.Serialize(allowed)).isNull);
    }

    [Fact]
    public void CompactWriting()
    {
        var dict = QDJSONObject.CreateDict();
        var list = QDJSONObject.CreateList();
        list.Add(1);
        list.Add(true);
        list.Add(null);
        dict.Add("a", list);
        dict.Add("b", "x");
        Assert.Equal("{\"a\":[1,true,null],\"b\":\"x\"}", QDJSON.Serialize(dict));
        // The float keeps its own short form; widened to a double it would print as
        // 0.100000001490116.
        Assert.Equal("0.1", QDJSON.Serialize(0.1f));
        Assert.Equal("0.666666666666667", QDJSON.Serialize(2.0 / 3));
        Assert.Equal("1E+20", QDJSON.Serialize(1e20));
        Assert.Equal("\"Tuesday\"", QDJSON.Serialize(DayOfWeek.Tuesday));
        Assert.Equal("[\"a\",\"b\"]", QDJSON.Serialize(new[] { "a", "b" }));
        Assert.Equal("null", QDJSON.Serialize(new QDJSONObject()));
        Assert.Equal("null", QDJSON.Serialize(null));
        Assert.Equal("\"c\"", QDJSON.Serialize('c'));
        // JSON has no word for NaN or infinity, so null is written, and such a value does not come
        // back as a number.
        Assert.Equal("[null,null]", QDJSON.Serialize(new[] { double.NaN, double.PositiveInfinity }));
        Assert.Equal("{\"1\":2}", QDJSON.Serialize(new Dictionary<int, int> { [1] = 2 }));
    }

    /// <summary>
    /// Written with 15 significant digits, in exponent form from 1E+15 upward and below 0.0001.
    /// Rounding comes before that choice, so 999999999999999.9 becomes 1E+15. Ties go to the even
    /// digit: 1000000000000005 rounds down to 1E+15 and 1000000000000015 up to
    /// 1.00000000000002E+15. Negative zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(0.1, "0.1")]
    [InlineData(-0.0, "0")]
    [InlineData(3.0, "3")]
    [InlineData(-45.125, "-45.125")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.00012345, "0.00012345")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(1.5e-7, "1.5E-07")]
    [InlineData(123456789012345.0, "123456789012345")]
    [InlineData(12345678901234.5, "12345678901234.5")]
    [InlineData(999999999999999.9, "1E+15")]
    [InlineData(1e15, "1E+15")]
    [InlineData(1e16, "1E+16")]
    [InlineData(1000000000000005.0, "1E+15")]
    [InlineData(1000000000000015.0, "1.00000000000002E+15")]
    [InlineData(0.30000000000000004, "0.3")]
    [InlineData(1.0000000000000002, "1")]
    [InlineData(0.1234567890123456, "0.123456789012346")]
    [InlineData(5e-324, "4.94065645841247E-324")]
    [InlineData(double.MaxValue, "1.79769313486232E+308")]
    [InlineData(double.NaN, "null")]
    [InlineData(double.NegativeInfinity, "null")]
    public void Doubles(double value, string expected) => Assert.Equal(expected, QDJSON.Serialize(value));

    [Fact]
    public void DoublesOfEveryMagnitudeAreWrittenAsTheGeneralFifteenDigitForm()
    {
        // Doubles that stand for short decimals take a quicker path than the rest: both must write the same text.
        var random = new Random(11);
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        for (int i = 0; i < 300_000; i++)
        {
            // Three sources in turn: decimals of up to 17 digits with an exponent, products
            // rounded to up to 15 places, and doubles made from random bits.
            double value = (i % 3) switch
            {
                0 => double.Parse($"{random.NextInt64(1, (long)Math.Pow(10, random.Next(1, 18)))}e{random.Next(-25, 20)}", invariant),
                1 => Math.Round(random.NextDouble() * Math.Pow(10, random.Next(-3, 16)), random.Next(0, 16)),
                _ => BitConverter.Int64BitsToDouble(random.NextInt64()),
            };
            // One value in four moves to the neighbouring double, which lies next to a short
            // decimal without being one, the case where a quick path could choose wrongly.
            if (random.Next(4) == 0) value = random.Next(2) == 0 ? Math.BitIncrement(value) : Math.BitDecrement(value);
            // Zero and non-finite values are left out because the writer departs from G15 there,
            // for instance with null for NaN. The Doubles table covers them.
            if (!double.IsFinite(value) || value == 0) continue;
            Assert.Equal(value.ToString("G15", invariant), QDJSON.Serialize(value));
        }
        // The range spans the changes between plain and exponent form near 0.0001 and 1E+15, and
        // the neighbours test both sides of each power.
        for (int exponent = -6; exponent <= 16; exponent++)
        {
            double power = double.Parse($"1e{exponent}", invariant);
            foreach (var value in new[] { power, Math.BitIncrement(power), Math.BitDecrement(power), -power })
                Assert.Equal(value.ToString("G15", invariant), QDJSON.Serialize(value));
        }
    }

    [Fact]
    public void Escapes()
    {
        Assert.Equal("\"\\u00e9\\u0001\\u007f\\t/\\\"\\\\\"", QDJSON.Serialize("é\u0001\u007f\t/\"\\"));
        Assert.Equal("\"é\u0001\u007f\\t/\"", QDJSON.Serialize("é\u0001\u007f\t/", toUnicodeString: false));
        Assert.Equal("\"\\ud83d\\ude00\"", QDJSON.Serialize("😀"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShortTextIsWrittenAsTheSameTextInALongerOne(bool escapes)
    {
        // Short texts are copied a character at a time, longer ones by span searches: both must write every character alike.
        var tail = new string('a', 40);
        // The counter is an int because a char would wrap from 65535 to 0 and the loop would not
        // end. Lone surrogates are included.
        for (int c = 0; c <= char.MaxValue; c++)
        {
            var text = "x" + (char)c + "y";
            var alone = QDJSON.Serialize(text, toUnicodeString: escapes);
            // Cuts the closing quote off the short result, then adds the plain tail and a new
            // quote, which is what the longer text must give.
            Assert.Equal(alone[..^1] + tail + "\"", QDJSON.Serialize(text + tail, toUnicodeString: escapes));
        }
    }

    [Fact]
    public void ALongDocumentIsWrittenAsItsPiecesAre()
    {
        // Several megabytes, so the writing runs through many buffers and texts and escapes fall across their edges.
        var list = QDJSONObject.CreateList();
        var pieces = new List<string>();
        var random = new Random(7);
        for (int i = 0; i < 3000; i++)
        {
            // The varying run of letters shifts the quote, the line break and the two-unit emoji
            // to a different offset in each item.
            var text = new string('a', random.Next(0, 2000)) + "é\"\n😀" + i;
            list.Add(text);
            pieces.Add(QDJSON.Serialize(text));
        }
        Assert.Equal("[" + string.Join(",", pieces) + "]", QDJSON.Serialize(list));
    }

    [Fact]
    public void PrettyWriting()
    {
        var dict = QDJSONObject.CreateDict();
        dict.Add("a", 1);
        var list = QDJSONObject.CreateList();
        list.Add(true);
        dict.Add("b", list);
        Assert.Equal("{\n\t\"a\": 1,\n\t\"b\": [\n\t\ttrue\n\t]\n}", QDJSON.Serialize(dict, pretty: true));
        // An empty object or list still gets an inner line holding just the tab.
        Assert.Equal("{\n\t\n}", QDJSON.Serialize(QDJSONObject.CreateDict(), pretty: true));
        Assert.Equal("[\n\t\n]", QDJSON.Serialize(QDJSONObject.CreateList(), pretty: true));
        Assert.Equal("{\"a\":1,\"b\":[true]}", QDJSON.Serialize(QDJSON.Deserialize(QDJSON.Serialize(dict, pretty: true)), false));
    }

    [Fact]
    public void RoundTrips()
    {
        // A double without a fraction is written as "3" and so returns as a long. 1e15 is written
        // with an exponent, which keeps it a double.
        Assert.Equal(3L, QDJSON.Deserialize(QDJSON.Serialize(3.0))!.o);
        Assert.Equal("1E+15", QDJSON.Serialize(1e15));
        Assert.Equal(1e15, QDJSON.Deserialize(QDJSON.Serialize(1e15))!.o);
        var text = "{\"name\":\"Émile \\\"E\\\" 😀\",\"n\":[-1,2.5,1E-07,true,null,{}]}";
        // The false leaves É and the emoji unescaped, and members keep their order, so the text
        // must come back character for character.
        Assert.Equal(text, QDJSON.Serialize(QDJSON.Deserialize(text), false));
    }

    public static TheoryData<string> AcceptingDocuments()
    {
        var data = new TheoryData<string>();
        using var doc = JsonDocument.Parse(File.ReadAllText(TestData.PathOf("json-accepting.json")));
        // Just the names become test data, so each document shows up under a readable name. The
        // test looks its input up again by that name, which therefore has to be unique in the
        // file.
        foreach (var entry in doc.RootElement.EnumerateArray()) data.Add(entry.GetProperty("name").GetString()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(AcceptingDocuments))]
    public void ConformanceDocumentsReadAsTheReferenceReadsThem(string name)
    {
        using var suite = JsonDocument.Parse(File.ReadAllText(TestData.PathOf("json-accepting.json")));
        var input = suite.RootElement.EnumerateArray().First(e => e.GetProperty("name").GetString() == name).GetProperty("input").GetString()!;
        using var reference = JsonDocument.Parse(input);
        // Strict mode makes a refused document fail with the reader's message instead of giving
        // null.
        var ours = QDJSON.Deserialize(input, omitError: false);
        AssertSameValue(reference.RootElement, ours, name);
    }

    /// <summary>
    /// Walks both trees together; the path grows with each index and key, so a failed null or
    /// nested check can tell where it happened.
    /// </summary>
    static void AssertSameValue(JsonElement expected, QDJSONObject? actual, string path)
    {
        switch (expected.ValueKind)
        {
            case JsonValueKind.Null:
                // The reader has no object for a JSON null: it gives a null reference.
                Assert.True(actual == null, path);
                break;
            case JsonValueKind.True or JsonValueKind.False:
                Assert.Equal(expected.GetBoolean(), actual!.o);
                break;
            case JsonValueKind.String:
                Assert.Equal(expected.GetString(), actual!.o);
                break;
            case JsonValueKind.Number:
                // A whole number without point or exponent must be a long of the same value.
                // Others, including those too large for a long, are compared as doubles.
                if (expected.TryGetInt64(out long integer) && !expected.GetRawText().ContainsAny('.', 'e', 'E')) Assert.Equal(integer, actual!.o);
                else Assert.Equal(expected.GetDouble(), actual!.d);
                break;
            case JsonValueKind.Array:
                var items = expected.EnumerateArray().ToList();
                // Comparing the counts first reveals extra items, which the loop over the expected
                // ones would miss.
                Assert.Equal(items.Count, actual!.count);
                for (int i = 0; i < items.Count; i++) AssertSameValue(items[i], actual[i], path + "[" + i + "]");
                break;
            case JsonValueKind.Object:
                // Duplicate keys: the last occurrence wins, as in our reader.
                var members = new Dictionary<string, JsonElement>();
                foreach (var p in expected.EnumerateObject()) members[p.Name] = p.Value;
                // Counted after duplicates are merged, so {"a":1,"a":2} must have one member here.
                Assert.Equal(members.Count, actual!.count);
                foreach (var (key, value) in members) AssertSameValue(value, actual.Get(key), path + "." + key);
                break;
        }
    }
}
