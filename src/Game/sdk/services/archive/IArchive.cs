namespace LStarnook.Archive;

/// <summary>The archive service's operations; each answers true when the request was handed over.</summary>
public interface IArchive
{
    bool set(string data, string callbackname, string method);
    bool get(string archiveTypes, string callbackname, string method);
}
