using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One fun fact of a character: its text key and the task that unlocks it.</summary>
public sealed class FunFactItem(QDJSONObject row)
{
    public static readonly string[] Columns = ["FunFactID", "CharacterID", "Text", "TaskID"];

    public readonly string funFactId = row.GetString("FunFactID", "") ?? "";
    public readonly string characterId = row.GetString("CharacterID", "") ?? "";
    public readonly string text = row.GetString("Text", "") ?? "";
    public readonly string taskId = row.GetString("TaskID", "") ?? "";
}
