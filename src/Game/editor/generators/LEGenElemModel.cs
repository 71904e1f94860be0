using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// One spawn rule of a generator for one element kind. Its record holds the element under "element" and the rule's
/// own keys beside it; writing changes the record in place, so keys the rule does not know stay as they were.
/// </summary>
public abstract class LEGenElemModel
{
    public ElementType type;
    public int subtype;
    public ElementColor color;
    public int hp = 1;

    /// <summary>Restores the defaults of the rule's kind.</summary>
    public abstract void Reset();

    /// <summary>Copies every field from a rule of the same kind.</summary>
    public virtual void CopyFrom(LEGenElemModel other)
        => (type, subtype, color, hp) = (other.type, other.subtype, other.color, other.hp);

    public abstract void Deserialize(QDJSONObject data);

    public QDJSONObject Serialize(QDJSONObject? data)
    {
        data ??= QDJSONObject.CreateDict();
        WriteElement(data);
        WriteOwn(data);
        return data;
    }

    protected abstract void WriteOwn(QDJSONObject data);

    protected virtual void WriteElement(QDJSONObject data)
    {
        if (data.Get("element") is not { isNull: false } element)
        {
            element = QDJSONObject.CreateDict();
            data.Set("element", element);
        }
        WriteElementKeys(element);
    }

    protected void WriteElementKeys(QDJSONObject element)
    {
        element.Set("type", (int)type);
        SetOrRemove(element, "subType", subtype, subtype >= 1);
        SetOrRemove(element, "color", (int)color, color != ElementColor.None);
        SetOrRemove(element, "hp", hp, hp >= 2);
    }

    /// <summary>Reads the element from its "element" object; without one the rule spawns nothing in particular.</summary>
    protected void ReadElement(QDJSONObject data)
    {
        if (data.Get("element") is { isDict: true } element) ReadElementKeys(element);
        else (type, subtype, color, hp) = (ElementType.None, 0, ElementColor.None, 1);
    }

    protected void ReadElementKeys(QDJSONObject element)
    {
        type = (ElementType)element.GetInt("type", 0);
        subtype = element.GetInt("subType", 0);
        color = (ElementColor)element.GetInt("color", 0);
        hp = element.GetInt("hp", 1);
    }

    protected static void SetOrRemove(QDJSONObject data, string key, object value, bool write)
    {
        if (write) data.Set(key, value);
        else data.Remove(key);
    }

    /// <summary>Writes a text of comma-separated numbers as a list under the key, or removes the key for empty text.</summary>
    protected static void SetIntList(QDJSONObject data, string key, string text)
    {
        if (string.IsNullOrEmpty(text)) data.Remove(key);
        else data.Set(key, LELevelModel.SplitIntsStringToQDJSONList(text, ",", data.Get(key)));
    }

    protected static string IntListText(QDJSONObject data, string key) => LELevelModel.JoinQDJSONList(data.Get(key), ",");
}
