using Platform;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>A character's figure with its localised caption, shown and hidden together.</summary>
public sealed class NPCView
{
    public GameObject? npc;
    public UITextLanguage? text;

    public void SetActive(bool value)
    {
        npc?.SetActive(value);
        text?.GameObject.SetActive(value);
    }
}
