using System.Globalization;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// What the home window's two pass buttons share: bound to the running pass, the button shows its time left and
/// pops up the experience gained since the last visit ("+7"), with a light, before handing control back to the pass.
/// </summary>
public abstract class PassEntryButton<TModel> where TModel : SeasonPassUserModel, new()
{
    public const string ExpIcon = "ui://lsu5s5gmsvdvm";
    public const string GainLight = "Effects/Particle/mainWindow/ActiveBtn_flyCoin_light";
    public const float GainLightDelay = 0.2f;

    public readonly GComponent parent;
    public readonly GTextField? timeLeft;
    public readonly GComponent? numberAdd;
    public readonly GTextField? n36, n35;
    public readonly Transition? show;
    public readonly GGraph? coinLight;
    public GameObject? coinLightObj;
    public SeasonPassController<TModel>? activityController;
    public TModel? userModel;
    /// <summary>The time left and the language the label was last written with: a language change writes it anew.</summary>
    (double TimeLeft, string Language) _shown = (double.NaN, "");
    Action? _act;
    int _gain;
    TimerCallback? _lightTimer;

    protected PassEntryButton(GComponent parent)
    {
        this.parent = parent;
        timeLeft = FGUIUtils.GetGTextField(parent, "numCount");
        numberAdd = FGUIUtils.GetGComponent(parent, "n9");
        var label = FGUIUtils.GetGComponent(numberAdd, "n37");
        n36 = FGUIUtils.GetGTextField(label, "n36");
        n35 = FGUIUtils.GetGTextField(label, "n35");
        show = numberAdd?.GetTransition("show") ?? label?.GetTransition("show");
        coinLight = FGUIUtils.GetGGraph(numberAdd, "coinLight");
        FGUIUtils.SetVisible(numberAdd, false);
    }

    /// <summary>The component shown while the pass runs.</summary>
    protected abstract GObject Shown { get; }

    /// <summary>Binds the running pass and shows the button, or hides it.</summary>
    public abstract void Refresh();

    /// <summary>The home window's pulse on this button; <paramref name="done"/> runs when it has ended.</summary>
    protected abstract void Pulse(Action done);

    /// <summary>The bound pass closed while the map is shown.</summary>
    protected virtual void OnClosedInUpdate() => Hide();

    public bool IsShown => Shown.Visible;

    protected void Bind(SeasonPassController<TModel> controller)
    {
        if (activityController != null && activityController != controller) activityController.PlayGain = null;
        activityController = controller;
        userModel = controller.UserModel;
        controller.PlayGain = AddBombCount;
    }

    protected void Show() => Shown.Visible = true;

    /// <summary>Hides the button and unbinds, so the next refresh looks the pass up again.</summary>
    protected void Hide()
    {
        Shown.Visible = false;
        if (activityController != null) activityController.PlayGain = null;
        activityController = null;
        userModel = null;
        _shown = (double.NaN, "");
    }

    /// <summary>Per frame: the time left when it changed; a closed pass hides the button.</summary>
    public void Update()
    {
        if (activityController == null || userModel == null) return;
        var shown = (userModel.timeLeft, LangConfig.Current.CurLangCode);
        if (shown != _shown)
        {
            _shown = shown;
            FGUIUtils.SetText(timeLeft, UserInfo.FormatUnlimitedTime((int)userModel.timeLeft));
        }
        if (userModel.isClosed) OnClosedInUpdate();
    }

    /// <summary>Pops up the experience not yet shown; <paramref name="act"/> runs once the label and the pulse have ended.</summary>
    public void AddBombCount(Action? act)
    {
        if (userModel == null) return;
        _act = act;
        int gain = ++_gain;
        FGUIUtils.SetVisible(numberAdd, true);
        FairyUIPackageManage.Instance?.LoadPackage(nameof(PackageName.PassSeason1));
        if (FGUIUtils.GetGLoader(numberAdd, "n34") is { } icon) icon.Url = ExpIcon;
        var text = string.Format(CultureInfo.InvariantCulture, "+{0}", userModel.exp - userModel.lastAnimExp);
        FGUIUtils.SetText(n36, text);
        FGUIUtils.SetText(n35, text);
        _lightTimer = _ => ShowLight();
        Timers.Inst.Add(GainLightDelay, 1, _lightTimer);
        if (show != null) show.Play(() => OnGainShown(gain));
        else OnGainShown(gain);
    }

    void ShowLight()
    {
        _lightTimer = null;
        if (coinLight == null) return;
        if (coinLightObj == null && AssetUtility.InstantiatePrefab(GainLight) is { } light)
        {
            coinLightObj = light;
            coinLight.SetNativeObject(new GoWrapper(light));
        }
        coinLightObj?.SetActive(true);
        coinLight.Visible = true;
    }

    void OnGainShown(int gain)
    {
        if (gain != _gain || userModel == null) return;
        EndGain();
        Pulse(() =>
        {
            var act = _act;
            _act = null;
            act?.Invoke();
        });
    }

    void EndGain()
    {
        if (_lightTimer != null) Timers.Inst.Remove(_lightTimer);
        _lightTimer = null;
        FGUIUtils.SetVisible(numberAdd, false);
        if (userModel != null) userModel.lastAnimExp = userModel.exp;
        FGUIUtils.SetVisible(coinLight, false);
    }

    /// <summary>A play button was pressed: the gain counts as shown and the pass skips its automatic opening.</summary>
    public void HideCoinFly()
    {
        if (userModel == null) return;
        _gain++;
        EndGain();
        if (_act is not { } act) return;
        if (activityController != null) activityController.canceToDo = true;
        _act = null;
        act();
    }
}
