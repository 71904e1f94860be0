/*
 * Pins two helpers: the lenient JSON readers, which fall back to a default, and the reversible
 * text code of MD5Code. The reader tests look up keys in one shared parsed sample and compare each
 * answer with the default they pass in. The encoding tests treat Encode and Decode as inverses,
 * checking known outputs, random round trips and refused input. No test changes the sample, so
 * their order does not matter.
 */
using QDRuna.Utils;
using UCommonModule;
using UCommonModule.Extension;

namespace Game.Tests.Sdk;

public sealed class CommonReadersTests
{
    /// <summary>
    /// Each key stands for one kind of value, and several theories read the same keys, so changing
    /// a value can shift expectations in more than one. "big" is one above int.MaxValue.
    /// </summary>
    static readonly QDJSONObject Sample = QDJSON.Deserialize("""
        {"five":5,"fiveText":"5","big":2147483648,"blank":" 7","mixed":"7a","half":1.5,"yes":true,
         "obj":{"a":1},"list":[1],"none":null,"empty":"","neg":-12}
        """)!;

    /// <summary>
    /// The default -1 differs from every value read successfully, so a fallback cannot pass as a
    /// read. " 7" gives 7, but "7a" and 1.5 are refused whole, not cut down to 7 or 1.
    /// </summary>
    [Theory]
    [InlineData("five", 5)]
    [InlineData("fiveText", 5)]
    [InlineData("blank", 7)]
    [InlineData("neg", -12)]
    [InlineData("big", -1)]
    [InlineData("mixed", -1)]
    [InlineData("half", -1)]
    [InlineData("yes", -1)]
    [InlineData("obj", -1)]
    [InlineData("list", -1)]
    [InlineData("none", -1)]
    [InlineData("empty", -1)]
    [InlineData("missing", -1)]
    public void OptInt_reads_decimal_integers_of_32_bits_else_the_default(string key, int expected)
        => Assert.Equal(expected, JsonExtension.optInt(Sample, key, -1));

    [Fact]
    public void OptLong_reads_beyond_32_bits_and_a_missing_dictionary_gives_the_default()
    {
        // The same key gives the default through optInt, because 2147483648 overflows 32 bits.
        Assert.Equal(2147483648L, JsonExtension.optLong(Sample, "big", -1));
        Assert.Equal(-1, JsonExtension.optLong(Sample, "mixed", -1));
        Assert.Equal(3, JsonExtension.optInt(null, "five", 3));
    }

    /// <summary>
    /// A JSON null counts as missing and gives the default, while an empty text is a real value and
    /// comes back as "".
    /// </summary>
    [Theory]
    [InlineData("fiveText", "5")]
    [InlineData("five", "5")]
    [InlineData("half", "1.5")]
    [InlineData("yes", "true")]
    [InlineData("obj", """{"a":1}""")]
    [InlineData("list", "[1]")]
    [InlineData("empty", "")]
    [InlineData("none", "def")]
    [InlineData("missing", "def")]
    public void OptString_gives_texts_unchanged_and_other_values_as_json(string key, string expected)
        => Assert.Equal(expected, JsonExtension.optString(Sample, key, "def"));

    [Fact]
    public void OptJson_takes_only_objects()
    {
        Assert.Equal(1, JsonExtension.optJson(Sample, "obj")!.GetInt("a"));
        Assert.Null(JsonExtension.optJson(Sample, "list"));
        Assert.Null(JsonExtension.optJson(Sample, "five"));
        Assert.Null(JsonExtension.optJson(Sample, "none"));
        Assert.Null(JsonExtension.optJson(null, "obj"));
    }

    /// <summary>
    /// Three bytes become four characters, with no padding: 1 byte gives 2, 4 bytes give 6 (5.33
    /// rounded up), and "é", two bytes in UTF-8, gives 3.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 2)]
    [InlineData("abc", 4)]
    [InlineData("abcd", 6)]
    [InlineData("é", 3)]
    public void An_encoded_text_is_four_thirds_of_its_bytes_rounded_up(string source, int length)
        => Assert.Equal(length, MD5Code.Encode(source).Length);

    /// <summary>The stored preference keys were written with these codes; "abc" two hundred times is past the stack buffers.</summary>
    [Theory]
    [InlineData("TotalPay_1", 1, "TE|sWUpOWVd^KO")]
    [InlineData("caf\u00e9 \u4e2d\ud83d\ude00", 1, "WuDeoyc_xJal{H}W_?")]
    [InlineData("abc", 200, "WUHb")]
    public void A_text_encodes_as_the_stored_keys_were_written_and_decodes_back(string part, int repeats, string encodedPart)
    {
        // Repeating the expected code works only for parts whose byte count divides by three;
        // "abc" fills one group exactly, so each copy encodes alike.
        var source = string.Concat(Enumerable.Repeat(part, repeats));
        var encoded = MD5Code.Encode(source);
        Assert.Equal(string.Concat(Enumerable.Repeat(encodedPart, repeats)), encoded);
        Assert.Equal(source, MD5Code.Decode(encoded));
    }

    [Fact]
    public void Encoding_round_trips_any_text_into_printable_characters()
    {
        // The fixed seed brings a failing text back on the next run.
        var random = new Random(1234);
        const string alphabet = "abcXYZ019 _-|#{}\"\\é中文😀\u0001\t";
        for (int i = 0; i < 500; i++)
        {
            // Lengths run from 0 to 23, so the empty text is covered too; building from code
            // points keeps the emoji's surrogate pair whole.
            var source = string.Concat(Enumerable.Range(0, random.Next(0, 24)).Select(_ => char.ConvertFromUtf32(
                char.ConvertToUtf32(alphabet, PickIndex(alphabet, random)))));
            var encoded = MD5Code.Encode(source);

            Assert.All(encoded, c => Assert.InRange(c, '!', '~'));
            Assert.Equal(source, MD5Code.Decode(encoded));
        }
    }

    /// <summary>A random index of the alphabet that starts a whole character (never the low half of a pair).</summary>
    static int PickIndex(string alphabet, Random random)
    {
        // A low surrogate always follows its high half here, so stepping back one cannot go below
        // zero.
        int index = random.Next(alphabet.Length);
        return char.IsLowSurrogate(alphabet[index]) ? index - 1 : index;
    }

    [Fact]
    public void Encoding_is_fixed_and_decoding_refuses_foreign_text()
    {
        Assert.Equal(MD5Code.Encode("TotalPay_"), MD5Code.Encode("TotalPay_"));
        Assert.NotEqual(MD5Code.Encode("TotalPay_1"), MD5Code.Encode("TotalPay_2"));
        // No byte count encodes to five characters (3 bytes give 4, 4 bytes give 6), and a space
        // lies outside the code's characters. Refusal is an empty string, not an exception.
        Assert.Equal("", MD5Code.Decode("abcde"));
        Assert.Equal("", MD5Code.Decode("ab c"));
        Assert.Equal("", MD5Code.Decode(null));
    }
}
