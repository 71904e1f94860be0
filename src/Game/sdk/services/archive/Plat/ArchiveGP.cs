using LStarnook.Internal;

namespace LStarnook.Archive.Plat;

/// <summary>The store build's archive service: static methods of the archive class.</summary>
public sealed class ArchiveGP : IArchive
{
    public bool set(string data, string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.ArchiveJAVA, "uploadArchive", data, callbackname, method);

    public bool get(string archiveTypes, string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.ArchiveJAVA, "getMyArchive", archiveTypes, callbackname, method);
}
