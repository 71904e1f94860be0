namespace QDRuna.Sdk;

/// <summary>The page log of the toolkit; this game keeps no page records, so its operations do nothing.</summary>
public sealed class ULogPageManager
{
    public static ULogPageManager Instance { get; } = new();

    ULogPageManager() { }

    public int TopPageId => -1;

    public void Add(int pageId) { }

    public void Remove(int pageId) { }

    public void Flush() { }
}
