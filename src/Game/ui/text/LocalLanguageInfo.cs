namespace QDRuna.UI;

/// <summary>One stored text of a scene object in one language.</summary>
public sealed class LocalLanguageInfo
{
    public string code = "";
    public string content = "";
}
