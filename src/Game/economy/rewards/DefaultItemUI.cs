using Platform;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// One reward as its icon and count in a reward popup: the count fitted to its box up to size 38, unlimited lives
/// as their duration and every other amount in at most six figures. Reveal effects move and scale its object.
/// </summary>
public class DefaultItemUI : Behaviour
{
    public const int CountMaxSize = 38;
    public const string IconChild = "icon";
    public const string CountChild = "count";

    public Image? itemIcon;
    public Text? count;
    public string countKey = "{0}";
    public SystemAwardItem? award;

    protected override void Awake()
    {
        itemIcon ??= Transform.Find(IconChild)?.GetComponent<Image>();
        count ??= Transform.Find(CountChild)?.GetComponent<Text>();
    }

    public void Refresh(SystemAwardItem item)
    {
        award = item;
        if (itemIcon != null)
        {
            itemIcon.Sprite = item.GetSprite();
            itemIcon.PreserveAspect = true;
        }
        if (count == null) return;
        count.ResizeTextForBestFit = true;
        count.ResizeTextMaxSize = CountMaxSize;
        count.Value = item.type == SysteItemType.UnlimitEnergy ? item.numToString() : StringUtil.FormatNum(item.num, 6);
    }

    public void Refresh(DefaultAwardItem item) => Refresh(item.GetSystemAwardItem());

    /// <summary>After <paramref name="delay"/> seconds the view scales away in 0.15 s.</summary>
    public void SetDisappear(float delay) => GameObject.RunActions(new QDDelayTime(delay), new QDScaleTo(0.15f, 0));
}
