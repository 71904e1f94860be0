using Platform.Storage;

namespace Platform.Device;

/// <summary>
/// How a file and its "_temp" copy stand on the disk (whether each is there, its size and its time of writing): two
/// stamps that differ tell that the file was written in between.
/// </summary>
readonly record struct FileStamp(long Length, DateTime Written, long TempLength, DateTime TempWritten)
{
    public static FileStamp Of(string file)
    {
        var (length, written) = Read(file);
        var (tempLength, tempWritten) = Read(file + SafeFile.TempSuffix);
        return new FileStamp(length, written, tempLength, tempWritten);
    }

    /// <summary>The size and time of writing; -1 and the minimum time for a file that is not there.</summary>
    static (long length, DateTime written) Read(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? (info.Length, info.LastWriteTimeUtc) : (-1, DateTime.MinValue);
    }
}
