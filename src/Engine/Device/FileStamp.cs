using Platform.Storage;

namespace Platform.Device;

/// <summary>
/// How a file stands on the disk (its size and time of writing), or when it is not there how its "_temp" copy,
/// which readers then take, stands: two stamps that differ tell that the file was written in between.
/// </summary>
readonly record struct FileStamp(bool Temp, long Length, DateTime Written)
{
    public static FileStamp Of(string file)
    {
        var info = new FileInfo(file);
        if (info.Exists) return new FileStamp(false, info.Length, info.LastWriteTimeUtc);
        var temp = new FileInfo(file + SafeFile.TempSuffix);
        return temp.Exists ? new FileStamp(true, temp.Length, temp.LastWriteTimeUtc) : new FileStamp(true, -1, DateTime.MinValue);
    }
}
