namespace QDRuna.Sdk;

/// <summary>The name the editor tools show for a member or class, and whether they offer save and load buttons for it.</summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = false)]
public sealed class EditorName(string name, bool showSaveLoadBtn = false) : Attribute
{
    public string cnName = name;
    public bool showSaveLoadBtn = showSaveLoadBtn;
    public bool enable = true;
    public bool visible = true;
}
