/*
 * Checks the XXTEA cipher, the MD5 digests and the LZF expander against results made elsewhere:
 * fixed vectors, the md5sum tool and stored compressed files. The remaining tests pin down the
 * edges, such as padding, short or damaged input, null arguments and buffer limits. Most bad input
 * is answered with null, while invalid Base64 and a missing file throw. Temporary files are
 * created and deleted by the tests that need them.
 */
using System.Diagnostics;
using System.Text;
using QDRuna;
using QDRuna.Utils;
using QDXxtea;

namespace Game.Tests.Framework;

public sealed class CipherAndDigestTests
{
    /// <summary>Cipher texts made by an independent implementation of the same framing (xxtea-node 1.1.5).</summary>
    public static TheoryData<string, string, string> ReferenceVectors => new()
    {
        { "61", "31323334353637383930", "d67d2d20de046caa" },
        { "00010203", "6b6579", "96a3f101bf994bb8" },
        { "0001020304", "6b6579", "f4cc0654014e7f81d1fbfef8" },
        { "7b22756964223a3132332c22636f696e73223a343530302c226e616d65223a22c3896d696c6520e585b3e58da1227d", "303132333435363738396162636465664748494a", "561203eca87b986c7641eb409c1dc0e99a5580ec9f5fdb5a2119399a7ccfa1ae47244ec483db90e6c99a5677d3fc4faf2afeb256" },
        { "54686520717569636b2062726f776e20666f78206a756d7073206f76657220746865206c617a7920646f67", "7369787465656e2062797465206b6579", "311be2074e8ad1e8a49ab0795fcda30fb6716fc597b4c1cc67fb99c7c11af080a007a1f38e9613c7c027ea7211ae2f50" },
    };

    /// <summary>
    /// The rows hold plain text, key and cipher text as lowercase hex. Their keys are 3, 10, 16 and
    /// 20 bytes long, so padded, exact and cut keys are all compared with the reference.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReferenceVectors))]
    public void XxteaAgreesWithTheReference(string plain, string key, string cipher)
    {
        var data = Convert.FromHexString(plain);
        var keyBytes = Convert.FromHexString(key);
        Assert.Equal(cipher, Convert.ToHexStringLower(QDXXTea.Encrypt(data, keyBytes)!));
        Assert.Equal(data, QDXXTea.Decrypt(Convert.FromHexString(cipher), keyBytes));
    }

    /// <summary>
    /// The plain text is padded to whole words of four bytes, and one more word carries its true
    /// length: 5 bytes become 8 + 4 = 12.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(100, 104)]
    public void CipherLengthsCarryTheLengthWord(int plainLength, int cipherLength)
        => Assert.Equal(cipherLength, QDXXTea.Encrypt(new byte[plainLength], "k")!.Length);

    [Fact]
    public void KeysArePaddedOrCutToSixteenBytes()
    {
        var data = Encoding.UTF8.GetBytes("save file");
        // Ten key bytes and six zeros make sixteen, which is how a short key is filled up.
        var padded = Encoding.UTF8.GetBytes("1234567890").Concat(new byte[6]).ToArray();
        Assert.Equal(QDXXTea.Encrypt(data, "1234567890"), QDXXTea.Encrypt(data, padded));
        var longKey = Encoding.UTF8.GetBytes("0123456789abcdefXXXX");
        Assert.Equal(QDXXTea.Encrypt(data, longKey), QDXXTea.Encrypt(data, longKey[..16]));
        // The two keys differ only after the sixteenth byte, which is cut off, so they count as
        // the same key.
        Assert.Equal(data, QDXXTea.Decrypt(QDXXTea.Encrypt(data, longKey), "0123456789abcdefYYYY"));
        // A wrong key gives null rather than garbled bytes, so callers have to check for it.
        Assert.Null(QDXXTea.Decrypt(QDXXTea.Encrypt(data, "key one"), "key two"));
    }

    [Fact]
    public void EmptyAndNullInputs()
    {
        Assert.Empty(QDXXTea.Encrypt([], "k")!);
        Assert.Empty(QDXXTea.Decrypt([], "k")!);
        // The casts choose between the byte array and string overloads, as a bare null would fit
        // both. Empty data stays empty, while null data or a null key gives null.
        Assert.Null(QDXXTea.Encrypt((byte[]?)null, "k"));
        Assert.Null(QDXXTea.Encrypt([1, 2], (string?)null));
        Assert.Null(QDXXTea.Decrypt([1, 2, 3, 4, 5, 6, 7, 8], (byte[]?)null));
        Assert.Null(QDXXTea.DecryptBase64String(null, "k"));
        Assert.Null(QDXXTea.EncryptToBase64String((string?)null, "k"));
    }

    [Fact]
    public void NullKeysNeverLeakToTheLog()
    {
        using var fw = new FrameworkRuntime();
        fw.EnableLog();
        using var log = new LogCapture("[QDXXTea]");
        QDXXTea.Encrypt(Encoding.UTF8.GetBytes("secret-data"), (byte[]?)null);
        QDXXTea.Decrypt(null, Encoding.UTF8.GetBytes("secret-key"));
        Assert.Equal(2, log.Lines.Count);
        // A byte array appears in the log by its type name only, and the null key as nothing. Both
        // inputs contain the word "secret", so one search covers data and key.
        Assert.Equal("[QDXXTea]Encrypt: {byte, byte} data = System.Byte[], key = ", log.Lines[0]);
        Assert.All(log.Lines, line => Assert.DoesNotContain("secret", line));
    }

    [Fact]
    public void ShortAndDamagedCipherTexts()
    {
        // Fewer than two words is no cipher text at all, whatever the key.
        foreach (var shortText in new byte[][] { [0], [0, 0, 0], [0, 0, 0, 0], [1, 0, 0, 0] })
        {
            Assert.Null(QDXXTea.Decrypt(shortText, "k"));
            Assert.Null(QDXXTea.Decrypt(shortText, "another key"));
        }
        // Twelve bytes become a cipher text of sixteen. Without its last byte it no longer
        // consists of whole words, and with one bit flipped it no longer decrypts to a valid text;
        // both give null.
        var cipher = QDXXTea.Encrypt(Encoding.UTF8.GetBytes("twelve bytes"), "k")!;
        Assert.Null(QDXXTea.Decrypt(cipher[..^1], "k"));
        cipher[3] ^= 0x40;
        Assert.Null(QDXXTea.Decrypt(cipher, "k"));
    }

    [Fact]
    public void TextAndBase64Forms()
    {
        var text = "{\"coins\":12,\"name\":\"Émile\"}";
        var base64 = QDXXTea.EncryptToBase64String(text, "key")!;
        Assert.Equal(text, QDXXTea.DecryptBase64StringToString(base64, "key"));
        // A string key and its UTF-8 bytes are interchangeable, and the "É" shows that the text
        // goes through UTF-8 in both directions.
        Assert.Equal(text, QDXXTea.DecryptToString(QDXXTea.Encrypt(text, Encoding.UTF8.GetBytes("key")), "key"));
        Assert.Throws<FormatException>(() => QDXXTea.DecryptBase64String("not base64!", "key"));
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    public void TextDigestsMatchTheRfcVectors(string text, string digest)
    {
        Assert.Equal(digest, QDSecurity.Md5Sum(text));
        var path = Path.GetTempFileName();
        // WriteAllText writes UTF-8 without a byte order mark, so the file holds the same bytes as
        // the text. Md5File answers in uppercase and Md5Sum in lowercase.
        File.WriteAllText(path, text);
        Assert.Equal(digest.ToUpperInvariant(), QDSecurity.Md5File(path));
        File.Delete(path);
    }

    [Fact]
    public void FileDigestsMatchMd5sumAndRunOnManyThreads()
    {
        var files = Enumerable.Range(0, 6).Select(i =>
        {
            var path = Path.GetTempFileName();
            var bytes = new byte[300_000 + i * 7777];
            // The seeded generator gives the same contents on each run, so a failure can be
            // repeated.
            new Random(i).NextBytes(bytes);
            File.WriteAllBytes(path, bytes);
            return path;
        }).ToArray();
        try
        {
            var digests = new string[files.Length];
            // 24 jobs hash six files, so each file is read four times and several threads may
            // write the same slot. That does no harm as long as they agree; hashing state shared
            // between threads would show up as a wrong digest.
            Parallel.For(0, files.Length * 4, n => digests[n % files.Length] = QDSecurity.Md5File(files[n % files.Length]));
            for (int i = 0; i < files.Length; i++) Assert.Equal(Md5sum(files[i]).ToUpperInvariant(), digests[i]);
        }
        finally
        {
            foreach (var f in files) File.Delete(f);
        }
        Assert.Throws<FileNotFoundException>(() => QDSecurity.Md5File(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString())));
    }

    /// <summary>
    /// Needs the md5sum program on the path. The output is read to its end before waiting, since a
    /// child blocked on a full pipe would never exit. The digest is the part before the first
    /// space.
    /// </summary>
    static string Md5sum(string path)
    {
        var start = new ProcessStartInfo("md5sum", path) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Split(' ')[0];
    }

    [Theory]
    [InlineData("table.json")]
    [InlineData("runs.txt")]
    [InlineData("noise.bin")]
    [InlineData("text-utf8.txt")]
    public void LzfExpandsWhatLiblzfCompressed(string name)
    {
        var original = File.ReadAllBytes(TestData.PathOf("lzf/" + name));
        var compressed = File.ReadAllBytes(TestData.PathOf("lzf/" + name + ".lzf"));
        Assert.Equal(original, new LZF().DecompressBytes(compressed));
        var exact = new byte[original.Length];
        // A buffer of exactly the right size is enough, and the result is the number of bytes
        // written. One byte less gives 0, which here means that the output did not fit.
        Assert.Equal(original.Length, new LZF().Decompress(compressed, compressed.Length, exact, exact.Length));
        Assert.Equal(0, new LZF().Decompress(compressed, compressed.Length, new byte[original.Length - 1], original.Length - 1));
    }

    [Fact]
    public void LzfChunks()
    {
        // A control byte below 0x20 announces a run of literal bytes, one more than its value, so
        // 0x00 is followed by one.
        Assert.Equal([0x41], new LZF().DecompressBytes([0x00, 0x41]));
        // One literal byte, then a reference of distance 1 and length 10 (code 7 with 1 extra, 7 + 1 + 2).
        Assert.Equal(Enumerable.Repeat((byte)'z', 11), new LZF().DecompressBytes([0x00, (byte)'z', 0xE0, 0x01, 0x00]));
        // Trailing bytes after the given length are ignored.
        Assert.Equal([0x41], new LZF().DecompressBytes([0x00, 0x41, 0x00, 0x42], 2));
        // A length of 0 stands for the whole array, so both runs are read.
        Assert.Equal([0x41, 0x42], new LZF().DecompressBytes([0x00, 0x41, 0x00, 0x42], 0));
        // A literal run or a reference cut by the given length is truncated data, whatever lies behind it.
        Assert.Null(new LZF().DecompressBytes([0x01, 0x41, 0x42], 2));
        Assert.Null(new LZF().DecompressBytes([0x00, 0x7A, 0x20, 0x00], 3));
        Assert.Null(new LZF().DecompressBytes([0x00, 0x7A, 0xE0, 0x01, 0x00], 3));
    }

    [Fact]
    public void LzfGrowsItsBufferUntilTheOutputFits()
    {
        // 5 input bytes that expand to 40: more than 4 and at most 8 times the input, so a third attempt.
        byte[] input = [0x00, (byte)'q', 0xE0, 30, 0x00];
        var expanded = new LZF().DecompressBytes(input);
        Assert.Equal(Enumerable.Repeat((byte)'q', 40), expanded);
        var reused = new LZF();
        Assert.Equal(40, reused.DecompressBytes(input)!.Length);
        // The larger buffer from the call before is reused, so the result must be cut to its own
        // length and show nothing of the earlier output.
        Assert.Equal([0x41], reused.DecompressBytes([0x00, 0x41]));
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(39, null)]
    [InlineData(12, null)]
    public void AnExpansionLargerThanItsCapAnswersNone(int cap, int? length)
    {
        byte[] input = [0x00, (byte)'q', 0xE0, 30, 0x00];
        // The 0 again means the whole input. The output is 1 + (7 + 30 + 2) = 40 bytes, so a cap
        // of 40 just lets it through and 39 already gives null instead of a shortened result.
        Assert.Equal(length, new LZF().DecompressBytes(input, 0, cap)?.Length);
    }

    /// <summary>
    /// In order: no input; six literals announced but one present; a long reference without its
    /// extra length byte; a short one without its distance byte; a reference before any output
    /// exists; and one reaching back 8192 bytes when only one has been written.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0x05, 0x41 })]
    [InlineData(new byte[] { 0x00, 0x41, 0xE0 })]
    [InlineData(new byte[] { 0x00, 0x41, 0x20 })]
    [InlineData(new byte[] { 0x20, 0x00 })]
    [InlineData(new byte[] { 0x00, 0x41, 0x3F, 0xFF })]
    public void BadLzfDataAnswersNone(byte[] input) => Assert.Null(new LZF().DecompressBytes(input));
}
