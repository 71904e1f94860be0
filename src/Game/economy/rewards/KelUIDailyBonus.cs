using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The compact five-day popup: five day cells and one gift box whose skin tells the fifth day. Its claim records the
/// day, credits the day's rewards with the top bar's counters held back and hands them to the gift-box popup,
/// which releases the holds when it closes.
/// </summary>
public class KelUIDailyBonus : PopupPanel
{
    public const string SKIN_1 = "bao_1";
    public const string SKIN_2 = "bao_2";
    public const string BoxTemplate = "UIRewardAnimation/DailyBonusBox";

    public KelUIDailyBonusCell[] _cells = [];
    public Transform? boxAnimationContainer;
    public SkeletonAnimation? _boxAnimation;
    public int dayIndex, dayIndexInCycle;
    /// <summary>The record of the last claim, handed to the gift-box popup.</summary>
    public OpenGiftView.Data? lastGiftView;

    static KelDailyBonusModel? Model => GameManager.IsInstantiated ? GameManager.Instance?.User?.DailyBonus : null;

    protected override void Awake()
    {
        base.Awake();
        _cells = [.. Enumerable.Range(1, KelDailyBonusModel.CYCLE_COUNT).Select(i => Find("cell" + i)?.GameObject.GetComponent<KelUIDailyBonusCell>())
            .OfType<KelUIDailyBonusCell>()];
        boxAnimationContainer = Find("boxContainer");
        Find("btnClaim")?.GameObject.GetComponent<Platform.UI.Widgets.Button>()?.OnClick.AddListener(Claim);
    }

    Transform? Find(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (boxAnimationContainer is { ChildCount: > 0 } container) Destroy(container.GetChild(0).GameObject);
        RefreshCells();
        ResetBoxTrans();
        dayIndex = Model?.dayIndex ?? 1;
        dayIndexInCycle = Model?.dayIndexInCycle ?? 1;
        Tracker.Instance?.TrackDailybonus(DailyBonusTrackAction.ShowBox, dayIndex, dayIndexInCycle, "");
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        Tracker.Instance?.TrackDailybonus(DailyBonusTrackAction.HideBox, dayIndex, dayIndexInCycle, "");
    }

    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        _boxAnimation = null;
    }

    /// <summary>Days before today opened, today selected, the rest closed.</summary>
    public void RefreshCells()
    {
        int c = Model?.dayIndexInCycle ?? 1;
        for (int i = 0; i < _cells.Length; i++)
            _cells[i].SetState(i < c - 1 ? KelUIDailyBonusCell.State.Opened : i == c - 1 ? KelUIDailyBonusCell.State.CurrentDaySelected : KelUIDailyBonusCell.State.Closed);
    }

    /// <summary>A new gift box in the container, in the fifth day's skin on day 5 of the cycle.</summary>
    public void ResetBoxTrans()
    {
        if (boxAnimationContainer == null || AssetUtility.InstantiatePrefab(BoxTemplate) is not { } box) return;
        box.Transform.SetParent(boxAnimationContainer, false);
        if (box.Transform is RectTransform rect) rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        box.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        box.Transform.LocalScale = System.Numerics.Vector3.One;
        _boxAnimation = box.GetComponentInChildren<SkeletonAnimation>(true);
        _boxAnimation?.SetSkin(Model?.dayIndexInCycle == KelDailyBonusModel.CYCLE_COUNT ? SKIN_2 : SKIN_1);
    }

    /// <summary>Records the day, credits its rewards with the counters held back and hands them to the gift-box popup.</summary>
    public void Claim()
    {
        if (Model is not { } model || GameManager.Instance?.User is not { } user) return;
        var row = KelDailyBonusConfig.Current.GetAwardAtDay(model.dayIndex);
        var rewards = row.awailableItems ?? [];
        Tracker.Instance?.TrackDailybonus(DailyBonusTrackAction.ClaimReward, dayIndex, dayIndexInCycle, row.GetRewardString());
        model.Claim(null);
        var bar = UserInfo.Current;
        PropertyViewDelayInfo<int>? gold = null, star = null;
        PropertyViewDelayInfo<EnergyStruct>? energy = null;
        foreach (var item in rewards)
        {
            user.GetAward(item, TrackGotSource.DailyBonus);
            switch (item.type)
            {
                case SysteItemType.Energy: energy = bar?.energyPropertyView?.AddDelayInfo(float.MaxValue, new EnergyStruct(item.num, 0), true); break;
                case SysteItemType.UnlimitEnergy: energy = bar?.energyPropertyView?.AddDelayInfo(float.MaxValue, new EnergyStruct(0, item.num), true); break;
                case SysteItemType.Diamond: gold = bar?.goldPropertyView?.AddDelayInfo(float.MaxValue, item.num, true); break;
                case SysteItemType.Star: star = bar?.starPropertyView?.AddDelayInfo(float.MaxValue, item.num, true); break;
            }
        }
        if (MapManager.Current is { } map) map.NextCutsceneId = row.CutsceneId;
        // The gift box's parent (the box template's root) carries the box's settings; the gift view takes it over.
        var container = _boxAnimation?.Transform.Parent?.GameObject.GetComponent<RewardBoxConfig>();
        lastGiftView = new OpenGiftView.Data(rewards, container, gold, energy, star, "", true, "", "", "");
        PopupPanelManager.Current?.ShowOpenGiftView(lastGiftView);
        PopupPanelManager.Current?.HideDailyBonus(this, (int)PopupPanelCloseType.OK);
    }

    public void ClosePanel() => PopupPanelManager.Current?.HideDailyBonus(this, (int)PopupPanelCloseType.Close);

    /// <summary>The close button closes without claiming, as the back key does.</summary>
    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        ClosePanel();
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        ClosePanel();
        return true;
    }
}
