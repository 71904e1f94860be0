using Platform;

namespace QDRuna.Sdk;

/// <summary>Marks a window as a logged page: enabling and disabling it registers it with the page log.</summary>
public sealed class ULogPage : Behaviour
{
    public int pageId;
    public string CN_Name = "";

    protected override void OnEnable()
    {
        if (pageId < 1)
        {
            Log.Error(GameObject.Name + " 的界面ID设置为非正数，请检查预制体脚本设置");
            return;
        }
        ULogPageManager.Instance.Add(pageId);
    }

    protected override void OnDisable()
    {
        if (pageId >= 1) ULogPageManager.Instance.Remove(pageId);
    }
}
