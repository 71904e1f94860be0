using Platform;

namespace QDRuna.UI;

public enum ELanguageID
{
    NONE = 0,
    ENGLISH = 1,
    CHINESE_SIMPLIFIED = 2,
    CHINESE_COMPLEX = 3,
}

/// <summary>One row of the developer tools' language sheet: an id and its text in three languages.</summary>
public sealed class LanguageData
{
    const int AttributeCount = 4;

    public string id = "";
    public string English = "";
    public string ChineseSimplified = "";
    public string ChineseComplex = "";

    public void SetData(string key, string value)
    {
        switch (key)
        {
            case "id": id = value; break;
            case "English": English = value; break;
            case "ChineseSimplified": ChineseSimplified = value; break;
            case "ChineseComplex": ChineseComplex = value; break;
            default: Log.Error("错误的值 : " + key + " : " + value); break;
        }
    }

    public string GetData(ELanguageID languageId)
    {
        switch (languageId)
        {
            case ELanguageID.ENGLISH: return English;
            case ELanguageID.CHINESE_SIMPLIFIED: return ChineseSimplified;
            case ELanguageID.CHINESE_COMPLEX: return ChineseComplex;
            default:
                Log.Error("缺少翻译 : " + id);
                return "";
        }
    }

    /// <summary>The number of attributes of a row: the id and three languages.</summary>
    public int GetDataCount() => AttributeCount;
}
