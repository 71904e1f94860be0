using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace QDRuna;

/// <summary>
/// MD5 digests as hexadecimal text: of texts in lower case (request signatures, folder names), of files in
/// upper case (bundle checks against the manifest). Every call computes with a state of its own, so file
/// digests run on several worker threads at once.
/// </summary>
public static class QDSecurity
{
    const int FileBufferSize = 131072;

    static readonly Encoding _ue = new UTF8Encoding(false);

    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(_ue.GetBytes(text)));

    /// <summary>The digest of a file's whole content; a missing or unreadable file raises its failure.</summary>
    public static string Md5File(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var buffer = ArrayPool<byte>.Shared.Rent(FileBufferSize);
        try
        {
            int read;
            while ((read = stream.Read(buffer, 0, FileBufferSize)) > 0) md5.AppendData(buffer, 0, read);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        return Convert.ToHexString(md5.GetHashAndReset());
    }
}
