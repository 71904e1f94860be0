/*
 * Turns a caller's request to show an ad into a platform call or a refusal, and later answers the
 * caller. Both showAd overloads go through Decide, which either refuses with callback(false) at
 * once or stores the callback, shows the best ready unit and marks the pool as playing. When the
 * platform reports the play result, OnPlayResult finds the stored callback by unit and invokes it.
 * init must have subscribed that handler first, or an accepted request gets no answer. The
 * remaining methods answer position queries from the configured text and pass banner and float
 * icon calls to the platform.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LAdModule.Basic;
using LAdModule.Items;
using LAdModule.Loader;
using LAdModule.Plat;
using Platform;
using Platform.Storage;
using QDRuna;

namespace LAdModule.Core;

/// <summary>
/// The show decisions: configuration present, not playing within 3 s, the position's daily limit, VIP, the
/// position control and its random rate, a ready unit; the callers' callbacks answered once on the play
/// result; and the report of every request.
/// </summary>
public static class __InternalHelper
{
    public const string VipKey = "__ad_vip__";
    public const long PlayingMilliseconds = 3_000;

    sealed class State
    {
        /// <summary>
        /// Holds at most one waiting callback per unit key; showing the same unit again before its
        /// result replaces the earlier callback.
        /// </summary>
        public readonly Dictionary<string, Action<bool>> callMap = new(StringComparer.Ordinal);
        public readonly Dictionary<AdType, bool> playStatusMap = [];
        /// <summary>
        /// Realtime in whole seconds of the pool's latest request that reached the throttle in
        /// Report.
        /// </summary>
        public readonly Dictionary<AdType, long> playResultLogMap = [];
        public readonly Dictionary<string, int> PosMap = new(StringComparer.Ordinal);
        public string lastSendAction = "";
        public Func<int, int, int> draw = Random.Shared.Next;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    static IPlat Plat => PlatManager.CurrentPlat;

    static Preferences Prefs => Runtime.Current.Preferences;

    /// <summary>The random source of the rate check: a draw in [min, max); tests install a seeded one.</summary>
    public static Func<int, int, int> RateDraw
    {
        get => state.Value.draw;
        set => state.Value.draw = value;
    }

    public static bool VIP
    {
        get => Prefs.GetInt(VipKey, 0) == 1;
        set
        {
            Prefs.SetInt(VipKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    public static void init()
    {
        // Subscribed before the editor check, so play results reach waiting callbacks in the
        // editor too.
        LoadEvents.PlayResultEvent += OnPlayResult;
        if (PlatManager.InEditor) return;
        var receiver = new GameObject(LoadEvents.ObjectName).AddComponent<LoadEvents>();
        Plat.setEventObjName(receiver.Name);
        AdHelper.Instance.LoadADConfig();
        // The platform is asked only until the flag is stored; afterwards the saved value of VIP
        // stands.
        if (DataHelper.GetInt("__vip__fix__", 0) == 0)
        {
            VIP = Plat.CheckIsVIP();
            DataHelper.SetInt("__vip__fix__", 1);
        }
    }

    public static string getAdDetailKey(AdDetail unit) => unit.mAdPlat + "_" + unit.mAdUnitType.Text() + "_" + unit.mAdUnitID;

    /// <summary>
    /// The position of the unit's latest show, or 0 if it has not been shown; the key must match
    /// the one Decide writes to PosMap.
    /// </summary>
    public static int getPos(string? network, string? unitId) => state.Value.PosMap.GetValueOrDefault(network + "_" + unitId);

    public static string getAdName(AdType type) => type.ReportName();

    public static AdStatus showAd(int position, AdType poolType, bool bottom, string bgColor, Action<bool> callback)
    {
        var (status, outcome, unit) = Decide(position, poolType, callback, u => (u.bottom, u.bgColor) = (bottom, bgColor));
        Report(position, poolType, outcome, unit);
        return status;
    }

    /// <summary>The float icon's request: any failure answers ERROR without a callback; its platform log is sent every time, at position 0.</summary>
    public static AdStatus showAd(int position, AdType poolType, string offsetX, string offsetY, Action<bool> callback)
    {
        AdStatus status;
        string outcome;
        AdDetail? unit = null;
        try
        {
            // Checked inside the try, so a null callback is answered with ERROR like the other
            // exceptions the filter names.
            ArgumentNullException.ThrowIfNull(callback);
            (status, outcome, unit) = Decide(position, poolType, callback, u => (u.offsetX, u.offsetY) = (offsetX, offsetY));
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NullReferenceException)
        {
            (status, outcome) = (AdStatus.ERROR, "error");
        }
        var name = getAdName(poolType);
        Plat.SendFacebookLog(name + "Request", outcome);
        Plat.SendFirebaseLog(name + "Request", outcome);
        Plat.SendLTLog(unit?.mAdPlat ?? "", poolType, 0, name + "Request", outcome);
        return status;
    }

    /// <summary>
    /// dress writes the caller's display options onto the chosen unit itself, and only after the
    /// checks have passed, so a refusal leaves the units untouched.
    /// </summary>
    static (AdStatus, string, AdDetail?) Decide(int position, AdType poolType, Action<bool> callback, Action<AdDetail> dress)
    {
        var s = state.Value;
        (AdStatus, string, AdDetail?) Refuse(AdStatus status, string outcome)
        {
            callback(false);
            return (status, outcome, null);
        }
        if (!PushDataManager.HasData()) return Refuse(AdStatus.NO_CONFIG, "no_data");
        if (s.playStatusMap.GetValueOrDefault(poolType)) return Refuse(AdStatus.PLAYING, "playing");
        var control = PushDataManager.findConvertParam(position);
        int count = AdHelper.GetAdPlayedTimesToDayAtPosition(position);
        if (control != null && count > control.maxPlayTimeOneDay)
        {
            LoaderManager.notifyLog("[Ads] Position {0} played {1} times today, above its limit {2}.", position, count, control.maxPlayTimeOneDay);
            return Refuse(AdStatus.PALY_TIMES_LIMIT, "limit");
        }
        // Only this pool is subject to VIP, a mandatory position control and the rate; other pools
        // go on without a control.
        if (poolType == AdType.AD)
        {
            if (VIP) return Refuse(AdStatus.VIP, "vip");
            if (control == null)
            {
                LoaderManager.notifyLog("[Ads] Position {0} has no control.", position);
                return Refuse(AdStatus.NO_ADVANCE, "no_advance");
            }
            // Draws 1 to 100: with a rate of 30 the draws 1 to 30 pass and 31 is refused; a rate
            // of 0 refuses every draw and 100 passes them all.
            int drawn = s.draw(1, 101);
            if (drawn > control.mPushRate)
            {
                LoaderManager.notifyLog("[Ads] Position {0} ({1}/{2} today) skipped: drew {3} over rate {4}.", position, count, control.maxPlayTimeOneDay, drawn, control.mPushRate);
                return Refuse(AdStatus.RATE_SKIP, "no_rate");
            }
            LoaderManager.notifyLog("[Ads] Position {0} passed its rate.", position);
        }
        // The unit is only read here; LoaderManager.OnPlayResult takes it off the ready list
        // later, banners excepted.
        if (LoaderManager.getReadyAd(poolType) is not { } unit)
        {
            LoaderManager.notifyLog("[Ads] no ready");
            return Refuse(AdStatus.NO_READY, "no_ready");
        }
        // Callback and position are stored before ShowAd, so a result raised during that call
        // already finds them.
        s.callMap[getAdDetailKey(unit)] = callback;
        s.PosMap[unit.mAdPlat + "_" + unit.mAdUnitID] = position;
        dress(unit);
        Plat.ShowAd(position, poolType, unit);
        s.playStatusMap[poolType] = true;
        // The flag clears by time alone, whether or not the ad has finished.
        GHandler.WaitForMillSeconds(PlayingMilliseconds, () => s.playStatusMap[poolType] = false);
        return (AdStatus.PLAYING, "play", unit);
    }

    /// <summary>The events of every request, and the platform log unless the last sent outcome was "playing" or "no_ready" within a second.</summary>
    static void Report(int position, AdType poolType, string outcome, AdDetail? unit)
    {
        var s = state.Value;
        var name = getAdName(poolType);
        Plat.SendFacebookLog(name + "Request", outcome);
        Plat.SendFirebaseLog(name + "Request", outcome);
        if (outcome is "no_data" or "no_advance") return;
        long now = (long)Time.RealtimeSinceStartupAsDouble;
        long previous = s.playResultLogMap.GetValueOrDefault(poolType);
        // Stored even when the log is then held back, so a quick run of requests keeps being held
        // back. Whole seconds count: requests at 10.1 and 11.9 differ by 1 and still fall within
        // the limit.
        s.playResultLogMap[poolType] = now;
        if (s.lastSendAction is "playing" or "no_ready" && now - previous <= 1) return;
        s.lastSendAction = outcome;
        Plat.SendLTLog(unit?.mAdPlat ?? "", poolType, position, name + "Request", outcome);
    }

    static void OnPlayResult(bool success, int position, EventData e)
    {
        if (PushDataManager.findAdDetail(e.poolType, e.channel, e.unit) is not { } unit) return;
        var key = getAdDetailKey(unit);
        // Removing before the call makes the callback run once and lets it request the same unit
        // again without losing the new entry.
        if (!state.Value.callMap.Remove(key, out var callback)) return;
        callback(success);
    }

    /// <summary>
    /// Applies the position rules for interstitials without the VIP, rate or playing checks, and
    /// starts nothing; null means no unit qualifies now.
    /// </summary>
    public static AdDetail? getNextPlayAd(int position, AdType poolType)
    {
        if (poolType == AdType.AD)
        {
            if (PushDataManager.findConvertParam(position) is not { } control)
            {
                LoaderManager.notifyLog("[Ads] Position {0} has no control.", position);
                return null;
            }
            if (AdHelper.GetAdPlayedTimesToDayAtPosition(position) > control.maxPlayTimeOneDay)
            {
                LoaderManager.notifyLog("[Ads] Position {0} is over its limit today.", position);
                return null;
            }
        }
        return LoaderManager.getReadyAd(poolType);
    }

    /// <summary>The pool's positions as a JSON list, each positive one negated; "[0]" without positions or for "all" and "none".</summary>
    public static string getDisplayPosInfo(AdType type)
    {
        var list = new JsonArray();
        foreach (var piece in PushDataManager.getPosStr(type).Split(','))
        {
            // The text "3,-2,x" gives [-3,-2,0], since a piece that is no number counts as 0.
            int n = Lenient(piece);
            list.Add(n > 0 ? -n : n);
        }
        return list.ToJsonString();
    }

    public static bool checkCanShowAdEnter(AdType type, int pos)
    {
        var text = PushDataManager.getPosStr(type);
        if (text is "" or "all") return true;
        if (text == "none") return false;
        return text.Split(',').Any(piece => Lenient(piece) == pos);
    }

    /// <summary>
    /// Spaces are trimmed; text that is no integer or exceeds the int range gives 0.
    /// </summary>
    static int Lenient(string text) => int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public static int GetBannerHeight() => Plat.GetBannerHeight();

    public static bool IsBannerShown() => Plat.IsBannerShown();

    public static void HideBanner()
    {
        BannerController.cancelReplaceLogic();
        Plat.HideBanner();
    }

    public static void CloseFloatIcon() => Plat.CloseFloatIcon();
}
