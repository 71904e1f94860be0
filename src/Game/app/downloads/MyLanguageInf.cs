using QDRuna.Social;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>The game's texts for the tips that the platform SDK shows by itself; the SDK start-up hands one to the SDK.</summary>
public sealed class MyLanguageInf : QDRuna.Sdk.ULanguageInf
{
    public const string SensitiveWordKey = "NiceName.Sensitive";

    public override string getInvalidTip() => "无效操作";

    public override string getNetErrorTip() => "网络异常，请检查你的网络";

    public override string getActivityNotOpenTip() => "活动暂未开启，敬请期待";

    /// <summary>The sensitive-word text; an open nickname box is told to show that message itself.</summary>
    public override string getSensitivewordTip()
    {
        if (InputNameBox.Instance is { IsActiveAndEnabled: true } box) box.beSensitiveTip = true;
        return LangConfig.Current.GetLangByKey(SensitiveWordKey);
    }
}
