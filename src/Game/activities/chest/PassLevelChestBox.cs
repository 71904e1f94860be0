using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// One chest on the track. Its children by position: 0 the closed chest, 1 unused, 2 the chest animation, 3 the
/// opened chest; its details panel and count label follow.
/// </summary>
public sealed class PassLevelChestBox : Behaviour
{
    public const int ClosedChild = 0, AnimationChild = 2, OpenedChild = 3;

    public PassLevelChestInfo? chestInfo;
    public int id;
    public Text? passLevelCount;

    protected override void Awake()
    {
        chestInfo ??= GetComponentInChildren<PassLevelChestInfo>(true);
        passLevelCount ??= GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == nameof(passLevelCount));
    }

    GameObject? Child(int index) => index < Transform.ChildCount ? Transform.GetChild(index).GameObject : null;

    public void Refresh(int id, PassLevelChestRewardItem row)
    {
        this.id = id;
        if (passLevelCount != null) passLevelCount.Value = row.levelCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        chestInfo?.UpdateView(row.levelCount, row.rewardList);
    }

    /// <summary>Shows the details panel exactly when <paramref name="selected"/> is this chest.</summary>
    public void OnClickBox(int selected)
    {
        if (chestInfo == null) return;
        if (selected == id) chestInfo.Show();
        else chestInfo.Hide();
    }

    public bool IsOpened => Child(OpenedChild) is { ActiveSelf: true };

    public void SetOpened(bool opened)
    {
        Child(OpenedChild)?.SetActive(opened);
        Child(ClosedChild)?.SetActive(!opened);
    }

    /// <summary>Lets the chest animation play out its closing state.</summary>
    public void ReleaseAnimation() => Child(AnimationChild)?.GetComponent<ActiveShowBoxAnimationContorl>()?.SetCanCloseToTrue();
}
