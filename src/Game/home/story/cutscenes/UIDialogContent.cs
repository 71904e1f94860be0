using System.Collections;
using Platform;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Types a localised text into a text widget one character at a time, on real time. Enabled with a key, it types
/// that key's text; English types at twice the set speed (the interval is halved once, however often the piece is
/// enabled).
/// </summary>
public sealed class UIDialogContent : Behaviour
{
    public const string EnglishCode = "en";

    public Text? dialogText;
    public string dialogKey = "";
    public float delayDialogUpdate;
    public float dialogUpdateInterval = 0.05f;
    public string dialogStr = "";
    Routine? IEDialogUpdate;
    bool beOver;
    bool intervalHalved;

    public bool BeOver => beOver;

    protected override void Awake() => dialogText ??= GetComponentInChildren<Text>(true);

    protected override void OnEnable()
    {
        if (!string.IsNullOrEmpty(dialogKey)) SetDialog(LangConfig.Current.GetLangByKey(dialogKey));
        if (intervalHalved || LangConfig.Current.CurLangCode != EnglishCode) return;
        intervalHalved = true;
        dialogUpdateInterval /= 2;
    }

    /// <summary>Starts typing a text from an empty widget; a text still typing is shown whole first.</summary>
    public void SetDialog(string text)
    {
        dialogStr = text ?? "";
        if (IEDialogUpdate != null) SetAniOver();
        SetWidget("");
        beOver = false;
        IEDialogUpdate = StartRoutine(DialogUpdate());
    }

    /// <summary>Shows the whole text at once.</summary>
    public void SetAniOver()
    {
        if (IEDialogUpdate != null) StopRoutine(IEDialogUpdate);
        IEDialogUpdate = null;
        SetWidget(dialogStr);
        beOver = true;
    }

    IEnumerator DialogUpdate()
    {
        yield return new WaitForSecondsRealtime(delayDialogUpdate);
        for (int n = 1; n <= dialogStr.Length; n++)
        {
            SetWidget(dialogStr[..n]);
            yield return new WaitForSecondsRealtime(dialogUpdateInterval);
        }
        SetWidget(dialogStr);
        beOver = true;
        IEDialogUpdate = null;
    }

    void SetWidget(string text)
    {
        if (dialogText != null) dialogText.Value = text;
    }
}
