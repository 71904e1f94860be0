namespace QDRuna.Level;

/// <summary>A language whose combo word is drawn as localised text: its code, its font choice and whether the text has its outline.</summary>
public sealed class ComboWordTextConfig
{
    public string code = "";
    public int font;
    public bool outLine;
}
