using System.Numerics;
using Platform;
using Text = Platform.UI.Widgets.Text;

namespace QDRuna.UI;

/// <summary>The one cached prompt line of the info layer: shown with its show effect for a set time at a set height.</summary>
public sealed class PromptInfo : Behaviour, UICacheInfo
{
    public Text? proText;
    public UIElementEffect? effect;
    bool _prompting;
    Platform.Routines.Routine? pending;

    public static PromptInfo? Current => UIManager.Instance?.GetCacheGameObject<PromptInfo>();

    public bool IsPrompting => _prompting;

    protected override void Awake()
    {
        if (UIManager.Instance?.AddCacheGameObject<PromptInfo>(this) == true) SetPrompting(false);
    }

    public UIHolderType HolderType() => UIHolderType.Info;
    public bool GlobalCache() => true;
    public GameObject CacheGameObject() => GameObject;

    public void SetPrompting(bool prompting)
    {
        _prompting = prompting;
        GameObject.SetActive(prompting);
    }

    /// <summary>Shows the notice; above 0 s it hides after that time, else it stays until shown again or hidden.</summary>
    public void ShowPrompt(string notice, float time, float yOffset)
    {
        if (_prompting) StopRoutine(pending);
        pending = null;
        SetPrompting(true);
        if (proText != null)
        {
            proText.Value = notice;
            proText.RectTransform.AnchoredPosition = new Vector2(proText.Transform.LocalPosition.X, yOffset);
        }
        effect?.ShowAnim();
        if (time > 0) pending = StartRoutine(HideAfter(time));
    }

    System.Collections.IEnumerator HideAfter(float time)
    {
        yield return new Platform.Routines.WaitForSeconds(time);
        PromptFinished();
    }

    public void PromptFinished()
    {
        pending = null;
        SetPrompting(false);
    }
}
