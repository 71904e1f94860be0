using Platform;

namespace QDRuna.UI;

/// <summary>
/// The child paths of one window's content, kept on the attribute template so that a layout change needs no code
/// change. Windows with further children have their own subclass with more path fields.
/// </summary>
public class FGUIAttribute : Behaviour
{
    public string shadowBgPath = "Shadow";
    public string framePanelPath = "frame";
    public string windowTitlePath = "title";
    public string windowInPath = "show";
    public string windowOutPath = "hide";
    public string closeBtnPath = "closeButton";
}
