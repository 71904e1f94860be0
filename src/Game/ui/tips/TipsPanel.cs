using System.Collections;
using Platform;
using Platform.Routines;
using QDRuna.Sdk;
using Text = Platform.UI.Widgets.Text;

namespace QDRuna.UI;

/// <summary>A pooled tip line of the engine UI: it comes to the front when made and hides itself after its display time in real seconds.</summary>
public sealed class TipsPanel : UAlertTipItem
{
    public Text? tips;
    public float showTime = 2;

    protected override void OnEnable() => StartRoutine(HideLater());

    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(showTime);
        GameObject.SetActive(false);
    }

    public void SetText(string text)
    {
        tips ??= GetComponentInChildren<Text>(true);
        if (tips != null) tips.Value = text;
    }

    public void SetDestroy() => Destroy(GameObject);
}
