/*
 * Show wraps the reward list in a Rewards record and queues it; when the popup starts to appear,
 * OnShowEffectStart reads the list back and starts Entrance, which runs RewardRoutine. That
 * routine pairs icons with target places, and ShowIcon puts a FlyProp holding its reward on each
 * icon. Claim later gathers those FlyProp components, so it flies only rewards that were given an
 * icon. The _block flag links the two halves: it is cleared at the end of the entrance and set
 * again by the first claim.
 */
using System.Collections;
using Platform;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// A given reward list presented with the five-day popup's flying entrance; the claim flies every reward to its
/// counter and the popup hides once the last flight has produced its flying copy. It credits nothing itself.
/// </summary>
public class DailyBonusRewardBox : PopupPanel
{
    public const string TemplatePath = "UIPopup/DailyBonusRewardBox";
    public const float EntranceWait = 1.17f;

    public GameObject? _claimButton;
    public List<SystemAwardItem> _reward = [];
    public Transform? _upperRewardsRoot;
    /// <summary>
    /// True until the entrance has ended and again from the claim on; Claim does nothing while it
    /// is set.
    /// </summary>
    public bool _block = true;
    Routine? entrance;

    /// <summary>Queues the popup with the rewards as its data.</summary>
    public static void Show(List<SystemAwardItem> rewards)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(DailyBonusRewardBox), PopupPanelType.DailyBonusRewardBox, TemplatePath);
        request.data = new Rewards(rewards);
        PopupPanelManager.Current?.ShowBox(request);
    }

    /// <summary>The popup's data: the rewards it presents.</summary>
    public sealed record Rewards(List<SystemAwardItem> Items) : IPopupRequestData
    {
        /// <summary>The rewards were credited by whoever opened the box and hold no counter, so a dropped request leaves nothing to undo.</summary>
        public void OnRequestDropped() { }
    }

    public static void Hide(PopupPanel popup, int closeType)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(DailyBonusRewardBox), PopupPanelType.DailyBonusRewardBox, TemplatePath);
        request.trackV3 = closeType;
        popup.HidePopupPanel(request);
    }

    protected override void Awake()
    {
        base.Awake();
        _claimButton = Find("btnClaim")?.GameObject;
        _upperRewardsRoot = Find("upperRewardsRoot");
        _claimButton?.GetComponent<Button>()?.OnClick.AddListener(Claim);
    }

    /// <summary>
    /// Inactive children are searched too, and a name that is absent gives null, which the callers
    /// tolerate.
    /// </summary>
    Transform? Find(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _block = true;
        _claimButton?.SetActive(false);
        _upperRewardsRoot?.GameObject.SetActive(true);
        // Data that is missing or of another type gives an empty list, so no icon flies in and the
        // claim button simply follows the wait.
        _reward = (AnimInfo?.data as Rewards)?.Items ?? [];
        StopRoutine(entrance);
        entrance = StartRoutine(Entrance());
    }

    protected override void OnDestroy()
    {
        StopRoutine(entrance);
        GameObject.StopAllActions();
        base.OnDestroy();
    }

    IEnumerator Entrance()
    {
        yield return new WaitForSeconds(EntranceWait);
        var rewards = StartRoutine(RewardRoutine());
        yield return new WaitForSeconds(DailyBonusBox.SoundWait);
        SoundManager.Instance?.PlaySound("VFX_OpenGiftBox");
        yield return rewards;
    }

    IEnumerator RewardRoutine()
    {
        var icons = new List<Transform>();
        var targets = new List<Transform>();
        // A child with an Image is an icon and any other child is a target; both lists keep
        // sibling order, so icon k belongs to target k.
        for (int i = 0; _upperRewardsRoot != null && i < _upperRewardsRoot.ChildCount; i++)
        {
            var child = _upperRewardsRoot.GetChild(i);
            (child.GameObject.GetComponent<Image>() != null ? icons : targets).Add(child);
        }
        foreach (var icon in icons) icon.GameObject.SetActive(false);
        // Targets without a reward are hidden: with 2 rewards and 5 targets, only targets 0 and 1
        // stay active.
        for (int k = 0; k < targets.Count; k++) targets[k].GameObject.SetActive(k < _reward.Count);
        yield return null;
        int n = Math.Min(targets.Count, _reward.Count);
        // Unequal counts leave no valid pairing, so nothing flies in, yet the claim button still
        // appears and the popup can be closed.
        if (icons.Count == targets.Count)
            for (int k = 0; k < n; k++)
            {
                ShowIcon(icons[k], _reward[k]);
                icons[k].GameObject.RunAction(new QDMoveTo(DailyBonusBox.FlyTime, targets[k].LocalPosition, false));
                // Each reward takes 0.4 + 0.15 = 0.55 seconds, so three rewards delay the claim
                // button by about 1.65 seconds.
                yield return new WaitForSeconds(DailyBonusBox.FlyTime + DailyBonusBox.FlyGap);
            }
        _claimButton?.SetActive(true);
        _block = false;
    }

    static void ShowIcon(Transform icon, SystemAwardItem reward)
    {
        if (icon.GameObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = reward.GetSprite();
            image.SetNativeSize();
        }
        // The icon grows from nothing over the same FlyTime as its move, so it reaches full size
        // as it arrives.
        icon.LocalScale = System.Numerics.Vector3.Zero;
        icon.GameObject.SetActive(true);
        icon.GameObject.RunAction(new QDScaleTo(DailyBonusBox.FlyTime, 1f));
        if (icon.GetComponentInChildren<Text>(true) is { } amount) amount.Value = reward.type == SysteItemType.Skin ? "" : reward.numToString();
        // An existing FlyProp is reused, so an icon never gets a second one here and Claim counts
        // it once.
        var fly = icon.GameObject.GetComponent<FlyProp>() ?? icon.GameObject.AddComponent<FlyProp>();
        fly.item = reward;
    }

    /// <summary>Flies every reward to its counter; the popup hides once the last flying copy exists.</summary>
    public void Claim()
    {
        if (_block) return;
        _block = true;
        var flights = _upperRewardsRoot?.GetComponentsInChildren<FlyProp>(true).Where(f => f.item != null).ToList() ?? [];
        _upperRewardsRoot?.GameObject.SetActive(false);
        // The full count is fixed before any flight starts, so a callback that runs at once cannot
        // reach zero early; three flights count 2, 1, 0 and only the last hides the popup.
        int left = flights.Count;
        // Without flights no callback would ever come, so the popup is hidden directly.
        if (left == 0)
        {
            Hide(this, (int)PopupPanelCloseType.Close);
            return;
        }
        foreach (var flight in flights)
        {
            for (int i = 0; i < flight.Transform.ChildCount; i++) flight.Transform.GetChild(i).GameObject.SetActive(false);
            flight.Fly(() =>
            {
                if (--left == 0) Hide(this, (int)PopupPanelCloseType.Close);
            }, null);
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        Claim();
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        // During the entrance, or after a claim, the key claims nothing but the method still
        // returns true.
        if (!_block) Claim();
        return true;
    }
}
