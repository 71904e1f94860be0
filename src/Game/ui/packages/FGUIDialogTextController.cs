using Platform;
using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// Types a text into one text field a character at a time; its owner calls <see cref="Update"/> every frame.
/// </summary>
public sealed class FGUIDialogTextController
{
    public GTextField? dialogText;
    public string dialogStr = "";
    public Action? dialogEndAC;
    public bool textAni;
    public float delayTime;
    public float strIntervalTime = 0.05f;
    public int strIndex;

    public FGUIDialogTextController(GTextField? textField) => dialogText = textField;

    /// <summary>Starts typing the text from its first character, one more every <paramref name="interval"/> seconds.</summary>
    public void Start(string text, float interval, Action? endAction)
    {
        dialogStr = text;
        dialogEndAC = endAction;
        delayTime = 0;
        strIntervalTime = interval;
        // Restart from the beginning: a count left from an earlier text would show a prefix at once or overrun a shorter text.
        strIndex = 0;
        textAni = true;
    }

    public void Update()
    {
        if (!textAni) return;
        delayTime -= Runtime.Current.Time.DeltaTime;
        if (delayTime > 0) return;
        Show(dialogStr[..Math.Min(strIndex, dialogStr.Length)]);
        delayTime = strIntervalTime;
        strIndex++;
        if (strIndex >= dialogStr.Length) SetEnd();
    }

    /// <summary>Shows the whole text at once and runs the end action.</summary>
    public void SetEnd()
    {
        textAni = false;
        Show(dialogStr);
        dialogEndAC?.Invoke();
    }

    void Show(string text)
    {
        if (dialogText != null) dialogText.Text = text;
    }
}
