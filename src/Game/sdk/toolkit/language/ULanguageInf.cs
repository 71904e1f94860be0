/*
 * Supplies default Chinese messages through virtual methods, so a subclass can replace any one
 * text and inherit the others.
 */
namespace QDRuna.Sdk;

/// <summary>The messages the toolkit asks the game for; the game overrides them with its own texts.</summary>
public class ULanguageInf
{
    public virtual string getInvalidTip() => "无效的操作";

    public virtual string getNetErrorTip() => "网络异常，请检查你的网络！";

    public virtual string getActivityNotOpenTip() => "活动暂未开启，敬请期待";

    /// <summary>
    /// The default text leaves itemId out; it is there for overrides. With name "A" and num 3 the
    /// result is "恭喜你获得A x 3".
    /// </summary>
    public virtual string getAddItemTip(int itemId, string name, int num) => string.Format("恭喜你获得{0} x {1}", name, num);

    public virtual string getUpgradeTip(int itemId, string name, int num) => string.Format("恭喜你升级 {0} x {1}级", name, num);

    public virtual string getOpenLevelTip(int num) => string.Format("恭喜你解锁关卡到 {0}", num);

    public virtual string getOpenAllLevelTip() => "恭喜你解锁所有关卡";

    public virtual string getCostItemTip(int itemId, string name, int num) => string.Format("消耗 {0} x {1}", name, num);

    public virtual string getSensitivewordTip() => "用户名带有敏感词，请重新输入！";
}
