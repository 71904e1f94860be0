using System.Globalization;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// The "+N" tip an event's card on the home window pops up over itself: the count, its light after 0.2 s, the home
/// window's pulse on the card after 1 s and the tip's "show" transition. The tip is made on first use.
/// </summary>
public sealed class MainCardCountTip
{
    public const string TipPackage = "UI";
    public const string TipComponent = "activityNumberAdd";
    public const string LightPath = "Effects/Particle/mainWindow/ActiveBtn_flyCoin_light";
    public const float LightDelay = 0.2f;
    public const float PulseDelay = 1f;
    const float LightShowTime = 0.4f;

    readonly string _owner;
    readonly GComponent _card;
    readonly float _x, _y;
    readonly bool _underTheCard;
    readonly TimerCallback _showLight, _playPulse;
    GTextField? _countText;
    Transition? _show;
    GGraph? _light;
    UIEffectManager? _lightEffect;

    public GComponent? Tip { get; private set; }
    public GTextField? CountText { get; private set; }

    /// <param name="owner">The card's name in log lines.</param>
    /// <param name="underTheCard">The tip goes in as the card's first child (drawn under its parts), else its last.</param>
    /// <param name="pulse">The home window's pulse on the card.</param>
    public MainCardCountTip(string owner, GComponent card, float x, float y, bool underTheCard, Action<Action?> pulse)
    {
        _owner = owner;
        _card = card;
        (_x, _y) = (x, y);
        _underTheCard = underTheCard;
        _showLight = _ => ShowLight();
        _playPulse = _ => pulse(null);
    }

    /// <summary>Whether the tip is there or can be made.</summary>
    public bool CanShow => Create() != null;

    /// <summary>Pops up "+<paramref name="count"/>"; <paramref name="ended"/> runs when the tip's transition has played.</summary>
    public void Play(int count, Action ended)
    {
        if (Create() is not { } tip)
        {
            ended();
            return;
        }
        tip.Visible = true;
        var text = string.Format(CultureInfo.InvariantCulture, "+{0}", count);
        FGUIUtils.SetText(_countText, text);
        FGUIUtils.SetText(CountText, text);
        Timers.Inst.Add(LightDelay, 1, _showLight);
        Timers.Inst.Add(PulseDelay, 1, _playPulse);
        if (_show != null) _show.Play(ended);
        else ended();
    }

    /// <summary>Hides the tip; one never made has nothing to hide.</summary>
    public void HideTip()
    {
        if (Tip != null) Tip.Visible = false;
    }

    public void HideLight()
    {
        if (_light != null) _light.Visible = false;
    }

    /// <summary>Takes the tip and its light away; a light still to come does not come.</summary>
    public void Hide()
    {
        Timers.Inst.Remove(_showLight);
        HideTip();
        HideLight();
    }

    GComponent? Create()
    {
        if (Tip != null) return Tip;
        if (UIPackage.CreateObject(TipPackage, TipComponent) is not GComponent tip)
        {
            QDDebug.LogError($"[{_owner}] the tip {TipComponent} cannot be made.");
            return null;
        }
        Tip = tip;
        _countText = FGUIUtils.GetGTextField(tip, "n36/n35");
        CountText = FGUIUtils.GetGTextField(tip, "n36/n36");
        _show = tip.GetTransition("show");
        _light = FGUIUtils.GetGGraph(tip, "coinLight");
        if (_underTheCard) _card.AddChildAt(tip, 0);
        else _card.AddChild(tip);
        tip.SetXY(_x, _y);
        return tip;
    }

    void ShowLight()
    {
        if (_light == null) return;
        _lightEffect ??= new UIEffectManager(LightPath, _light);
        _lightEffect.ShowEffect(UIEffectManager.ShowType.Normal, LightShowTime, null);
        _light.Visible = true;
    }
}
