namespace QDRuna.App;

/// <summary>
/// One entry of the asset manifest: a bundle (or other downloadable file), where it lies and how much of it is
/// on the device. A downloader's worker writes <see cref="bytesDownloaded"/> and <see cref="exists"/> while the
/// main thread sums them every frame, so both are read and written whole through volatile access.
/// </summary>
public sealed class AssetInfo
{
    public string name = "";
    public string bundleName = "";
    public int size;
    public string hash = "";
    public string streamingFile = "";
    public string localFile = "";
    public string serverFile = "";
    public string downloadFile = "";
    public bool unloadForMap;
    public bool unloadBeforeLoadPlay;
    public int downloadedProgress;

    volatile bool _exists;
    int _bytesDownloaded;

    /// <summary>The file is usable on the device; turns true when its download completes and never back.</summary>
    public bool exists
    {
        get => _exists;
        set => _exists = value;
    }

    /// <summary>Bytes present: <see cref="size"/> when the file exists, else the length of the partial download.</summary>
    public int bytesDownloaded
    {
        get => Volatile.Read(ref _bytesDownloaded);
        set => Volatile.Write(ref _bytesDownloaded, value);
    }

    public float DownloadProgress => exists ? 1f : size > 0 ? (float)bytesDownloaded / size : 0f;

    /// <summary>Refreshes <see cref="bytesDownloaded"/> from what is on disk.</summary>
    public void EnsureBytesDownloaded()
    {
        if (exists) bytesDownloaded = size;
        else if (!string.IsNullOrEmpty(downloadFile) && File.Exists(downloadFile))
            bytesDownloaded = (int)Math.Min(int.MaxValue, new FileInfo(downloadFile).Length);
        else bytesDownloaded = 0;
    }

    public AssetInfo Clone() => new()
    {
        name = name,
        bundleName = bundleName,
        size = size,
        hash = hash,
        exists = exists,
        localFile = localFile,
        serverFile = serverFile,
        downloadFile = downloadFile,
        bytesDownloaded = bytesDownloaded,
    };

    public override string ToString() => name;
}
