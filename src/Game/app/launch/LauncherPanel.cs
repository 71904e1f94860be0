using System.Collections;
using Platform;
using Platform.Storage;
using Platform.UI;
using QDRuna.Actions;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// The launcher's full-screen panel: the cover animation, the progress bar that follows the launch and a loading
/// tip that changes every five seconds. The bar and the tips show once the language table has loaded.
/// </summary>
public sealed class LauncherPanel : FairyUIBase
{
    public const string FirstLoadTipKey = "firstLoadTip";
    public const int TipCount = 15;
    public const float TipSeconds = 5f;

    sealed class Shared
    {
        public LauncherPanel? instance;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    GProgressBar? progressBar;
    GTextField? aTextField;
    GGraph? fengMianPrefabe;
    GameObject? FMObj;
    GoWrapper? goWrapper;
    public int lastTipsIndex = -1;
    public float minValue;
    float maxValue = 1;
    float currValue;
    public bool invokeFinishImmedia;
    public Action? finishedCallback;

    /// <summary>The live panel; none once destroyed.</summary>
    public static LauncherPanel? Instance => shared.Value.instance is { IsDestroyed: false } live ? live : null;

    public float MaxValue
    {
        get => maxValue;
        set => maxValue = value;
    }

    public float progress => maxValue > minValue ? (currValue - minValue) / (maxValue - minValue) : 0f;

    /// <summary>The bar's value; reaching the maximum from below calls the finished callback.</summary>
    public float CurrValue
    {
        get => currValue;
        set
        {
            float old = currValue;
            currValue = Math.Clamp(value, minValue, maxValue);
            UpdateFillView();
            if (old >= value || value < maxValue) return;
            if (!invokeFinishImmedia && GameObject.ActiveInHierarchy) StartRoutine(InvokeFinishedNextFrame());
            else InvokeFinished();
        }
    }

    /// <summary>The tip on display.</summary>
    public string TipText => aTextField?.Text ?? "";

    public bool BarVisible => progressBar?.Visible ?? false;

    public double BarValue => progressBar?.Value ?? 0;

    protected override void OnInit()
    {
        shared.Value.instance = this;
        CurrValue = currValue;
    }

    protected override void OnEnable()
    {
        progressBar = GetChild("progressBar") as GProgressBar;
        if (progressBar != null) progressBar.Visible = false;
        fengMianPrefabe = GetChild("fengMianPrefabe") as GGraph;
        aTextField = GetChild("n8") as GTextField;
        if (aTextField != null) aTextField.Visible = false;
        if (GetChild("tipBack") is { } tipBack) tipBack.Visible = false;
        FMObj = AssetUtility.InstantiatePrefab(AutoPlaySpine.Template);
        if (FMObj != null && fengMianPrefabe != null)
        {
            goWrapper = new GoWrapper(FMObj);
            fengMianPrefabe.SetNativeObject(goWrapper);
        }
        Timers.Inst.AddUpdate(WaitForLanguage);
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, ShowTipInLanguage);
        AutoPlaySpine.Instance?.ShowLoading();
    }

    protected override void OnDisable()
    {
        if (FMObj is { IsDestroyed: false }) Destroy(FMObj);
        FMObj = null;
        fengMianPrefabe?.SetNativeObject(null);
        goWrapper = null;
        Timers.Inst.Remove(WaitForLanguage);
        Timers.Inst.Remove(NextTip);
        EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, ShowTipInLanguage);
    }

    /// <summary>The language changed (the player's own, once it is read): the tip on display reads in it at once.</summary>
    void ShowTipInLanguage()
    {
        if (aTextField != null && lastTipsIndex >= 0) aTextField.Text = TipAt(lastTipsIndex);
    }

    static string TipAt(int index) => LangConfig.Current.GetLangByKey(string.Format("ui.LoadingTips_{0}", index));

    protected override void OnDestroy()
    {
        if (FMObj is { IsDestroyed: false }) AssetUtility.PoolDestroy(FMObj, 0, false);
        if (ReferenceEquals(shared.Value.instance, this)) shared.Value.instance = null;
    }

    public void InvokeFinished() => finishedCallback?.Invoke();

    IEnumerator InvokeFinishedNextFrame()
    {
        yield return null;
        InvokeFinished();
    }

    /// <summary>Sets the bar to the same fraction as <see cref="progress"/>.</summary>
    public void UpdateFillView()
    {
        if (progressBar == null) return;
        progressBar.Max = 1;
        progressBar.Value = progress;
    }

    void WaitForLanguage(object? _)
    {
        if (!LangConfig.Current.IsLoaded) return;
        Timers.Inst.Remove(WaitForLanguage);
        if (progressBar != null) progressBar.Visible = true;
        ShowTips();
    }

    void ShowTips()
    {
        NextTip(null);
        if (aTextField != null) aTextField.Visible = true;
        if (GetChild("tipBack") is { } tipBack) tipBack.Visible = true;
        Timers.Inst.Add(TipSeconds, 0, NextTip);
    }

    void NextTip(object? _)
    {
        if (aTextField != null) aTextField.Text = GetLloadingTips();
    }

    /// <summary>The next tip: the first one on the very first start, afterwards a random one other than the tip on display.</summary>
    public string GetLloadingTips()
    {
        int index;
        if (Runtime.Current.Preferences.GetInt(FirstLoadTipKey, 0) == 1)
        {
            index = QDRandom.GetRandomInt(0, TipCount - 1);
            if (index == lastTipsIndex) index = index + 1 > TipCount - 1 ? index - 1 : index + 1;
        }
        else
        {
            Runtime.Current.Preferences.SetInt(FirstLoadTipKey, 1);
            index = 0;
        }
        lastTipsIndex = index;
        return TipAt(index);
    }
}
