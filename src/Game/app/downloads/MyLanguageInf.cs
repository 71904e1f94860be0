using QDRuna.Social;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>The game's texts for the tips that the platform SDK shows by itself; the SDK start-up hands one to the SDK.</summary>
public sealed class MyLanguageInf
{
    public const string SensitiveWordKey = "NiceName.Sensitive";

    public string getInvalidTip() => "无效操作";

    public string getNetErrorTip() => "网络异常，请检查你的网络";

    public string getActivityNotOpenTip() => "活动暂未开启，敬请期待";

    /// <summary>The sensitive-word text; an open nickname box is told to show that message itself.</summary>
    public string getSensitivewordTip()
    {
        if (InputNameBox.Instance is { IsActiveAndEnabled: true } box) box.beSensitiveTip = true;
        return LangConfig.Current.GetLangByKey(SensitiveWordKey);
    }
}
