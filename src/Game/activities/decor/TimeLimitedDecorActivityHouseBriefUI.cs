using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The introduction of the event's house, with the event's countdown; its button takes the player into the house,
/// its close button, and the back key, leave the player on the map with the key (the house list leads there later).
/// </summary>
public class TimeLimitedDecorActivityHouseBriefUI : TimeLimitedDecorEventPopup
{
    public Text? _textHouseName, _textActivityDesc;
    public TimeText? _textActivityCountdown;
    public Image? _imageHouse;
    public string houseMoodTextureAssetTag = "";
    public const string AssetTagPrefix = "TimeLimitedDecorActivityHouseBriefUI_";

    public static void OpenView() => Open<TimeLimitedDecorActivityHouseBriefUI>();

    protected override void Awake()
    {
        base.Awake();
        _textHouseName ??= FindText("textHouseName");
        _textActivityDesc ??= FindText("textDesc");
        _textActivityCountdown ??= GetComponentInChildren<TimeText>(true);
        if (_textActivityCountdown != null) _textActivityCountdown._textTime ??= _textActivityCountdown.GetComponentInChildren<Platform.UI.Widgets.Text>(true);
        _imageHouse ??= GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject.Name == "imageHouse");
        Bind("btnGoToHouse", OnButtonGoToHouseClick);
    }

    protected override void FillView()
    {
        if (Controller?.GetDefaultHouseInfo()?.config is not { } house) return;
        if (_textHouseName != null && !string.IsNullOrEmpty(house.houseNameKey)) _textHouseName.Value = LangConfig.Current.GetLangByKey(house.houseNameKey);
        if (_textActivityDesc != null && !string.IsNullOrEmpty(house.houseDescKey)) _textActivityDesc.Value = LangConfig.Current.GetLangByKey(house.houseDescKey);
        SetCountdown();
        if (Controller?.GetDefaultHouseInfo() is { } info)
            TimeLimitedDecorHousePicture.Load(_imageHouse, info, AssetTagPrefix, ref houseMoodTextureAssetTag);
    }

    protected override void OnHideEffectDone()
    {
        if (_imageHouse != null) _imageHouse.Sprite = null;
        TimeLimitedDecorActivityResource.ReleasePicture(ref houseMoodTextureAssetTag);
        base.OnHideEffectDone();
    }

    protected override void OnDestroy()
    {
        TimeLimitedDecorActivityResource.ReleasePicture(ref houseMoodTextureAssetTag);
        base.OnDestroy();
    }

    void SetCountdown() => _textActivityCountdown?.SetTime((float)(Controller?.GetUserModel().timeLeftForDisplay ?? 0));

    protected override void Update()
    {
        if (!IsShowingOrHiding() && Controller?.houseDataModel != null) SetCountdown();
    }

    public void OnButtonGoToHouseClick()
    {
        if (Controller?.UnlockHouseIds is { Length: > 0 } ids) TimeLimitedDecorHouseUserDataModel.EnterHouseScene(ids[0], EnterTLDActivityHouseSource.HouseBrief);
        CloseView();
    }

    /// <summary>The back key closes the introduction as its close button does, so no quit box opens over it.</summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
