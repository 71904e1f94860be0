/*
 * Decides which resource counters of the top bar are visible and drives their show and hide
 * animations. Screens change the request stack through Show and Hide, or the fallback through
 * SetBase, while counters report held changes to PropertyInfoChanged. These paths meet in
 * UpdateActive, which combines the winning request with the held-change flags, animates the
 * differences and refreshes the numbers. Event-specific star and energy views can replace the
 * default ones, and the bar then listens to and drives the replacement.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;

namespace QDRuna.UI;

/// <summary>
/// The top resource bar of the engine UI: lives, coins and stars with plus buttons. Which counters show is
/// decided by the stack of requests screens push and pop above a base request, and by the counters themselves
/// while rewards fly into them: a counter with a held change of known delay stays on screen until it is released.
/// </summary>
public sealed class UserInfo : Behaviour, UICacheInfo
{
    public UIElementEffect? goldView;
    public GoldPropertyView? goldPropertyView;
    public GameObject? goldPlusView;
    public Transform? starIcon;
    public Transform? goldIcon;
    public StarPropertyView? _defaultStarPropertyView;
    public EnergyPropertyBaseView? _defaultEnergyPropertyView;

    /// <summary>
    /// Holds the counters' own wish to stay visible; PropertyInfoChanged rewrites it, and Reset
    /// leaves it alone, so a counter with a held change outlives a cleared stack.
    /// </summary>
    readonly UserInfoParams _propertyParams = new(false);
    readonly List<UserInfoParams> _paramses = [];
    UserInfoParams? _baseParams;
    bool _currShowHeart, _currShowGold, _currShowStar;
    ICommonPropertyView? _currStarPropertyView;
    EnergyPropertyBaseView? _currEnergyPropertyView;
    /// <summary>
    /// Set once the UI manager has taken this bar into its cache; until then UpdateActive does
    /// nothing, though requests are still recorded.
    /// </summary>
    bool _accepted;

    public static UserInfo? Current => UIManager.IsInstantiated ? UIManager.Instance?.GetCacheGameObject<UserInfo>() : null;

    public UIHolderType HolderType() => UIHolderType.Info;

    public bool GlobalCache() => true;

    public GameObject CacheGameObject() => GameObject;

    public bool IsActive => (_currShowHeart || _currShowGold || _currShowStar) && GameManager.Instance?.User != null;

    public EnergyPropertyBaseView? energyPropertyView => _currEnergyPropertyView ?? _defaultEnergyPropertyView;

    /// <summary>
    /// A replacement of another type fails the cast and yields the default view here, whereas
    /// currShowingStarPropertyView returns the replacement itself.
    /// </summary>
    public StarPropertyView? starPropertyView => _currStarPropertyView as StarPropertyView ?? _defaultStarPropertyView;

    public ICommonPropertyView? currShowingStarPropertyView => _currStarPropertyView ?? _defaultStarPropertyView;

    /// <summary>The requests of the stack, bottom first.</summary>
    public IReadOnlyList<UserInfoParams> Requests => _paramses;

    public (bool Heart, bool Gold, bool Star) Shown => (_currShowHeart, _currShowGold, _currShowStar);

    protected override void Awake()
    {
        if (UIManager.Instance is not { } ui || !ui.AddCacheGameObject<UserInfo>(this)) return;
        _accepted = true;
        goldPropertyView ??= GetComponentInChildren<GoldPropertyView>(true);
        goldView ??= goldPropertyView?.GetComponent<UIElementEffect>();
        _defaultStarPropertyView ??= GetComponentInChildren<StarPropertyView>(true);
        _defaultEnergyPropertyView ??= GetComponentInChildren<EnergyPropertyBaseView>(true);
        goldPlusView ??= FindChild("GoldPlus");
        goldIcon ??= FindChild("GoldIcon")?.Transform;
        starIcon ??= FindChild("StarIcon")?.Transform;
        // Assigning the event adds a listener and does not replace those present, as the energy
        // view's setter shows; removal goes through RemoveDelayInfoChangedListener.
        if (_defaultStarPropertyView != null) _defaultStarPropertyView.OnDelayInfoChangedEvent = PropertyInfoChanged;
        if (_defaultEnergyPropertyView != null) _defaultEnergyPropertyView.OnDelayInfoChangedEvent = PropertyInfoChanged;
        if (goldPropertyView != null) goldPropertyView.OnDelayInfoChangedEvent = PropertyInfoChanged;
        if (goldView != null) goldView.actionFinishCallback += GoldButtonActionFinishCallback;
        UpdateActive();
    }

    GameObject? FindChild(string name) =>
        GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    public void SetBase(UserInfoParams? value)
    {
        // Compares references: passing the same object again after editing its fields does not
        // refresh the bar.
        if (value == _baseParams) return;
        _baseParams = value;
        UpdateActive();
    }

    /// <summary>Pushes a request on top; one already in the stack moves to the top instead.</summary>
    public void Show(UserInfoParams value)
    {
        _paramses.Remove(value);
        _paramses.Add(value);
        UpdateActive();
    }

    public void Hide(UserInfoParams value)
    {
        // Removes by object identity, so the caller must keep the instance it passed to Show; an
        // equal copy would not match.
        if (_paramses.Remove(value)) UpdateActive();
    }

    public void Reset()
    {
        _baseParams = null;
        _paramses.Clear();
        UpdateActive();
    }

    /// <summary>
    /// Detaches the bar from the outgoing view before attaching it to the new one; null goes back
    /// to the default view.
    /// </summary>
    public void SetCurrStarPropertyView(ICommonPropertyView? view)
    {
        _currStarPropertyView?.RemoveDelayInfoChangedListener(PropertyInfoChanged);
        _currStarPropertyView = view;
        // UpdateActive animates just the view in use, so the default's first child may be out of
        // step after a replacement and is set to the current star state.
        if (view != null) view.OnDelayInfoChangedEvent = PropertyInfoChanged;
        else if (_defaultStarPropertyView is { Transform.ChildCount: > 0 } star) star.Transform.GetChild(0).GameObject.SetActive(_currShowStar);
    }

    public void SetCurrEnergyPropertyView(EnergyPropertyBaseView? view)
    {
        _currEnergyPropertyView?.RemoveDelayInfoChangedListener(PropertyInfoChanged);
        _currEnergyPropertyView = view;
        if (view != null) view.OnDelayInfoChangedEvent = PropertyInfoChanged;
    }

    void UpdateActive()
    {
        if (!_accepted) return;
        var (oldHeart, oldGold, oldStar) = (_currShowHeart, _currShowGold, _currShowStar);
        // Only the top request counts; lower ones are not merged in. If the base wants all
        // counters and the top wants gold alone, hearts and stars hide until that request is
        // removed, unless a held change keeps them.
        var request = _paramses.Count > 0 ? _paramses[^1] : _baseParams;
        _currShowHeart = _propertyParams.showHeart || request is { showHeart: true };
        _currShowGold = _propertyParams.showGold || request is { showGold: true };
        _currShowStar = _propertyParams.showStar || request is { showStar: true };
        // Plus buttons follow the request alone, so a counter kept up just by a held change gets
        // no plus.
        var heartPlus = request is { showHeartPlus: true };
        var goldPlus = request is { showGoldPlus: true };
        energyPropertyView?.OnPramasChanged(heartPlus, _currShowHeart, oldHeart);
        goldPlusView?.SetActive(goldPlus);
        if (goldView != null)
        {
            // On a change only the animation starts; touch is set when it finishes, in
            // GoldButtonActionFinishCallback. An unchanged, visible counter gets its touch state
            // at once.
            if (_currShowGold != oldGold)
            {
                if (_currShowGold) goldView.ShowAnim();
                else goldView.HideAnim();
            }
            else if (_currShowGold) goldView.SetSelectable(goldPlus);
        }
        if (_currShowStar != oldStar && currShowingStarPropertyView is { } star)
        {
            if (_currShowStar) star.PlayShowAnim();
            else star.PlayHideAnim();
        }
        UpdateView();
    }

    void PropertyInfoChanged()
    {
        _propertyParams.showHeart = energyPropertyView?.HasDelayInfo ?? false;
        _propertyParams.showGold = goldPropertyView?.HasDelayInfo ?? false;
        _propertyParams.showStar = currShowingStarPropertyView?.HasDelayInfo ?? false;
        UpdateActive();
    }

    void GoldButtonActionFinishCallback(bool interrupt)
    {
        // Reads the plus button's state at the end of the animation, so a request that changed it
        // meanwhile is respected. Interrupted or hide animations leave touch as it is.
        if (!interrupt && goldView is { LastActionType: UIElementEffectActionType.Show })
            goldView.SetSelectable(goldPlusView != null && goldPlusView.ActiveSelf);
    }

    public void UpdateView()
    {
        if (!IsActive) return;
        energyPropertyView?.UpdateView();
        goldPropertyView?.UpdateView();
        currShowingStarPropertyView?.UpdateView();
    }

    public void OnInfoChanged(object? changeValue) => UpdateView();

    public Vector3 GetStarViewPos(Transform? relativeTo) => GetViewPos(starIcon, relativeTo);

    public Vector3 GetGoldViewPos(Transform? relativeTo) => GetViewPos(goldIcon, relativeTo);

    static Vector3 GetViewPos(Transform? icon, Transform? relativeTo)
    {
        // A missing icon gives the world origin, which is still converted when relativeTo is
        // given.
        var world = icon?.Position ?? Vector3.Zero;
        return relativeTo == null ? world : relativeTo.InverseTransformPoint(world);
    }

    public void OnGoldPlusClick()
    {
        SoundManager.Instance?.ShopButton();
        if (goldPlusView != null && goldPlusView.ActiveSelf)
            PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.UserBar, null, null), false);
    }

    /// <summary>
    /// The remaining-time text used across the game: above two days the localised "ui.days" text with the days
    /// rounded up; otherwise H:MM:SS, hours unpadded (48:00:00 at exactly two days). A negative count shows as 0:00:00.
    /// </summary>
    public static string FormatUnlimitedTime(int seconds)
    {
        // Rounding up means 172801 seconds, one past two days, already reads as 3 days; below the
        // limit, 3725 seconds gives 1:02:05.
        if (seconds > 172800) return LangConfig.Current.GetLangByKey("ui.days", (int)Math.Ceiling(seconds / 86400f));
        seconds = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);
    }

    protected override void OnDestroy()
    {
        if (goldView != null) goldView.actionFinishCallback -= GoldButtonActionFinishCallback;
    }
}
