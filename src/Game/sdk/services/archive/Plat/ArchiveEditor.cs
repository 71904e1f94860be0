using UCommonModule;

namespace LStarnook.Archive.Plat;

/// <summary>The desktop stub of the archive service: hands each request to the registered test handler.</summary>
public sealed class ArchiveEditor : IArchive
{
    const string Dll = "LStarnookPCEditor";
    const string Archive = "LStarnookPCEditor_Archive";

    public bool set(string data, string callbackname, string method)
        => TestHelper.invoke(Dll, Archive, "set", [data, callbackname, method]);

    public bool get(string archiveTypes, string callbackname, string method)
        => TestHelper.invoke(Dll, Archive, "get", [archiveTypes, callbackname, method]);
}
