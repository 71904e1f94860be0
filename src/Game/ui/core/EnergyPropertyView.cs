/*
 * Shows the player's lives in the top bar, either as a count with a timer or as the time left of
 * unlimited lives. Changes to the two bound model properties, and the delay-info event hooked up
 * by the base class, lead to UpdateView, which recomputes the numbers from the user's lives
 * status. Clicks consult that same status directly, so they do not depend on what is displayed.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.UI;

/// <summary>
/// The lives counter: the lives count and the count-down to the next life, or the unlimited-lives time; lives
/// and time still flying in are not shown yet.
/// </summary>
public sealed class EnergyPropertyView : EnergyPropertyBaseView
{
    public const string ArrivedEffect = "Effects/Particle/Gold/Gold_arrived";

    public int HeartCountRemain;
    public int RemainTimeValue;
    public int UnlimitEnergyRemainTime;
    public GameObject? unlimitedEnergyIcon;
    public Text? heartNum;
    public Text? heartCoolDown;

    protected override void Awake()
    {
        heartNum ??= FindText("heartNum");
        heartCoolDown ??= FindText("heartCoolDown");
        // Binds must stay paired with the unbinds in OnDestroy, or the model would go on calling a
        // destroyed view.
        ModelBinder.BindProp(nameof(ModelPropKey.UserEnergy), OnInfoChanged);
        ModelBinder.BindProp(nameof(ModelPropKey.UserUnlimitedEnergy), OnUnlimitedChanged);
        // Starts with the normal group off, so that the first UpdateView without unlimited time
        // finds it inactive and takes the branch that also hides the unlimited icon.
        icon?.Parent?.GameObject.SetActive(false);
        base.Awake();
        UpdateView();
    }

    Text? FindText(string name) => GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == name);

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserEnergy), OnInfoChanged);
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserUnlimitedEnergy), OnUnlimitedChanged);
        base.OnDestroy();
    }

    public void OnInfoChanged(object? _) => UpdateView();

    public void OnUnlimitedChanged(object? _) => UpdateView();

    public override void UpdateView()
    {
        if (GameManager.Instance?.User?.EnergyStatus is not { } lives) return;
        UnlimitEnergyRemainTime = lives.UnLimitEnergyRemainTime;
        HeartCountRemain = lives.RealEnegy;
        // Entries for which Check() is false are subtracted: with 5 real lives and one such entry
        // of 2, the counter shows 3. A later delay-info event runs this again from fresh values.
        foreach (var info in DelayInfo)
        {
            if (info.Check()) continue;
            UnlimitEnergyRemainTime -= info.Value.time;
            HeartCountRemain -= info.Value.num;
        }
        var normal = icon?.Parent?.GameObject;
        if (UnlimitEnergyRemainTime < 1)
        {
            if (normal != null && !normal.ActiveSelf)
            {
                unlimitedEnergyIcon?.SetActive(false);
                normal.SetActive(true);
            }
            if (heartNum != null) heartNum.Value = HeartCountRemain.ToString();
            if (heartCoolDown == null) return;
            // Compares the reduced count, so a full stock with a life still held back shows the
            // timer text, not the full text.
            if (HeartCountRemain == CommonConfig.Instance.energyMax) heartCoolDown.Value = LangConfig.Current.GetLangByKey("ui.fullHeart.full");
            else
            {
                RemainTimeValue = lives.lastEnergyCount;
                heartCoolDown.Value = StringUtil.FormatTime(RemainTimeValue);
            }
            return;
        }
        unlimitedEnergyIcon?.SetActive(true);
        normal?.SetActive(false);
        if (heartCoolDown != null) heartCoolDown.Value = UserInfo.FormatUnlimitedTime(UnlimitEnergyRemainTime);
    }

    /// <summary>Opens what the lives situation calls for: the unlimited-lives or full tip, or the lives popup.</summary>
    public override void OnClick()
    {
        SoundManager.Instance?.EnergyButton();
        if (GameManager.Instance?.User?.EnergyStatus is not { } lives) return;
        // The full case comes first because it answers even while the plus button is hidden; the
        // popups below need the plus.
        if (lives.IsFull)
        {
            EnergyBox.ShowLivesFull(lives);
            return;
        }
        if (plusView == null || !plusView.ActiveSelf) return;
        if (lives.RealEnegy <= 0) GiftEnergyBox.Show();
        else PopupPanelManager.Current?.ShowEnergyBox(new EnergyBoxInfo(), PopupPanelWayType.Normal);
    }

    /// <summary>
    /// Called through onDelayComplete, which the base class subscribes in Awake; without an icon or
    /// a loaded prefab it does nothing.
    /// </summary>
    public override void PlayArrivedAni()
    {
        if (icon == null) return;
        var effect = AssetUtility.InstantiatePrefab(ArrivedEffect, check: false);
        if (effect == null) return;
        effect.Transform.Position = icon.Position;
        AssetUtility.PoolDestroy(effect, 1f);
    }
}
