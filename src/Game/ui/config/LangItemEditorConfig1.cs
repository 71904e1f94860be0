using QDRuna.Utils;

namespace QDRuna.UI;

/// <summary>The record of one speech-text key in the map-point tables: the key, its index and its texts by language position.</summary>
public sealed class LangItemEditorConfig1
{
    const int SimplifiedChinesePosition = 12;

    public int m_langIndex;
    public string m_langKey = "sb.default.";
    public List<string> m_langCodes = [];

    public string m_langCong_CN => m_langCodes.Count > SimplifiedChinesePosition ? m_langCodes[SimplifiedChinesePosition] : m_langKey;

    public void Init(QDJSONObject json) => m_langKey = json.s ?? "";

    public QDJSONObject GetJson() => new(m_langIndex);
}
