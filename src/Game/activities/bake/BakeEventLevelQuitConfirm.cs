using System.Globalization;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// "Give up the cakes?": shown before a counted level is left or given up. It shows the oven filled as far as the
/// level's pieces went, or, once the oven is full, the cake it would have baked. Keeping on playing goes back to the
/// level (after declining the extra moves their offer opens again); quitting leaves the level the way the player asked.
/// </summary>
public sealed class BakeEventLevelQuitConfirm : PopupPanel
{
    public const string ContinueButtonName = "btnContinue";
    /// <summary>The length of the oven's "plus" filling, in seconds.</summary>
    public const float OvenFillTime = 10f / 3f;

    /// <summary>Set by the opener just before the popup opens.</summary>
    public static QuitSourceAfterMove quitSource;

    public GameObject? _ovenContainer, _cakeContainer;
    public SkeletonAnimation? _oven, _cake;
    public UITextLanguage? _ovenText;

    static readonly BakeCakeSkin CakeSkin = new("找不到糕点皮肤：(空)", "BakeEventLevelQuitConfirm::_anim.Skeleton 为空", "BakeEventLevelQuitConfirm 找不到糕点皮肤：");

    protected override void Awake()
    {
        base.Awake();
        _ovenContainer ??= TransformUtil.FindSubChild(Transform, "ovenContainer")?.GameObject;
        _cakeContainer ??= TransformUtil.FindSubChild(Transform, "cakeContainer")?.GameObject;
        _oven ??= _ovenContainer?.GetComponentInChildren<SkeletonAnimation>(true);
        _cake ??= _cakeContainer?.GetComponentInChildren<SkeletonAnimation>(true);
        _ovenText ??= _ovenContainer?.GetComponentInChildren<UITextLanguage>(true);
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == ContinueButtonName) button.OnClick.AddListener(KeepPlaying);
    }

    /// <summary>Where the oven's "plus" stands for <paramref name="collected"/> of <paramref name="target"/> pieces.</summary>
    public static float OvenTrackTime(int collected, int target) => target > 0 ? OvenFillTime * collected / target : 0;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        var log = LevelController.Current?.levelLog;
        int collected = log?.GetCurrCakeCount() ?? 0, target = log?.GetTargetCakeCount() ?? 0;
        bool full = log?.BakingEventCollectCompeleted() == true;
        _ovenContainer?.SetActive(!full);
        _cakeContainer?.SetActive(full);
        if (_ovenText != null) _ovenText.arg = collected.ToString(CultureInfo.InvariantCulture);
        if (full) CakeSkin.ApplyLevelCake(_cake);
        if (!full && target > 0) FreezeOven(collected, target);
    }

    /// <summary>The oven stands still at its filling for the collected share: "still_1" under a frozen "plus".</summary>
    void FreezeOven(int collected, int target)
    {
        if (_oven == null) return;
        if (_oven.AnimationState == null) _oven.Initialize();
        if (_oven.AnimationState is not { } state) return;
        state.SetAnimation(0, "still_1", false);
        if (state.SetAnimation(1, "plus", false) is not { } plus) return;
        plus.TrackTime = OvenTrackTime(collected, target);
        plus.TimeScale = 0;
    }

    /// <summary>Back to the level; after declining the extra moves their offer opens again.</summary>
    public void KeepPlaying()
    {
        if (IsShowingOrHiding()) return;
        Hide();
        if (quitSource == QuitSourceAfterMove.GameFailedQuit) PopupPanelManager.Current?.ShowAdd5Box(false);
    }

    /// <summary>The close button and the back key: the level is quit, or fails after the declined extra moves.</summary>
    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        var level = LevelController.Current;
        if (quitSource == QuitSourceAfterMove.GameFailedQuit) level?.OnAddFiveLevelHide(null);
        else level?.ComfirmQuitGame();
        Hide();
    }

    void Hide() => PopupPanelManager.Current?.HideBakeEventLevelQuitConfirm(this);

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
