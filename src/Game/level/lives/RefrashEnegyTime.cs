using System.Globalization;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// Drives a window's lives button every frame: the heart with the stored lives, the plus icon while lives refill
/// and the time to the next life or the "full" word; while unlimited lives run, the unlimited icon with the
/// remaining time in days, days and hours, hours and minutes, or minutes and seconds. The format texts are read
/// once and again on a language change or before the owner shows, never per frame. Lives and time the owner
/// holds back, still flying towards the button, are not shown yet.
/// </summary>
public sealed class RefrashEnegyTime
{
    /// <summary>Which of the four localised time formats a count-down uses.</summary>
    public enum TimeFormat { Days, DaysHours, HoursMinutes, MinutesSeconds }

    const int Hour = 3600;
    const int Day = 86400;
    const int ThreeDays = 3 * Day;

    public readonly GObject? lifeUnlimited;
    public readonly GObject? energyImg;
    public readonly GTextField? energyNum;
    public readonly GObject? energyPlus;
    public readonly GTextField? countDown;
    public readonly UserModel? user;
    readonly UserInfoWindowLives? held;
    public int UnlimitEnergyRemainTime;
    public int RemainTimeValue;
    public string uiDaysTime = "", uiDHTime = "", uiHMTime = "", uiMSTime = "", uiEnergyFull = "";
    public bool updateLang;

    readonly Action updateLangCode;
    /// <summary>The last format text that did not fit its numbers, logged once rather than every frame.</summary>
    string? badFormat;

    public RefrashEnegyTime(GComponent? lifeButton, UserInfoWindowLives? held = null)
    {
        this.held = held;
        lifeUnlimited = FGUIUtils.GetGObject(lifeButton, "lifeUnlimited");
        energyImg = FGUIUtils.GetGObject(lifeButton, "n14");
        energyNum = FGUIUtils.GetGTextField(lifeButton, "energyNum");
        energyPlus = FGUIUtils.GetGObject(lifeButton, "icon");
        countDown = FGUIUtils.GetGTextField(lifeButton, "countDown");
        // The count-down keeps to one line in every language: a long one ("2h 14min") shrinks to the button.
        if (countDown != null)
        {
            countDown.SingleLine = true;
            countDown.AutoSize = AutoSizeType.Shrink;
        }
        user = GameManager.Instance?.User;
        updateLangCode = UpdateLangCode;
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, updateLangCode);
    }

    public void UpdateLangCode()
    {
        updateLang = true;
        var lang = LangConfig.Current;
        uiDaysTime = lang.GetLangByKey("ui.days");
        uiDHTime = lang.GetLangByKey("ui.DH");
        uiHMTime = lang.GetLangByKey("ui.HM");
        uiMSTime = lang.GetLangByKey("ui.MS");
        uiEnergyFull = lang.GetLangByKey("ui.userInfoWindow.fullEnter");
    }

    /// <summary>Called by the owner before it shows.</summary>
    public void BeforeShowAnimation() => UpdateLangCode();

    /// <summary>Stops following language changes; the owner calls it when it is disposed.</summary>
    public void Release() => EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, updateLangCode);

    /// <summary>Refreshes the button from the user's lives; called every frame by the owner.</summary>
    public void Update()
    {
        if (!updateLang) UpdateLangCode();
        if (user?.EnergyStatus is not { } lives) return;
        var notYet = held != null ? held.Held() : default;
        UnlimitEnergyRemainTime = lives.UnLimitEnergyRemainTime - notYet.time;
        RemainTimeValue = lives.lastEnergyCount;
        if (UnlimitEnergyRemainTime < 1) ShowLives(lives, lives.RealEnegy - notYet.num);
        else ShowUnlimited();
    }

    void ShowLives(EnergyStatus lives, int shown)
    {
        FGUIUtils.SetVisible(lifeUnlimited, false);
        FGUIUtils.SetVisible(energyImg, true);
        FGUIUtils.SetVisible(energyNum, true);
        if (shown == lives.MaxEnergy)
        {
            FGUIUtils.SetText(countDown, uiEnergyFull);
            FGUIUtils.SetVisible(energyPlus, false);
        }
        else if (RemainTimeValue > 0)
        {
            FGUIUtils.SetVisible(energyPlus, true);
            var (format, first, second) = NextLifeParts(RemainTimeValue);
            FGUIUtils.SetText(countDown, Format(format, first, second));
        }
        FGUIUtils.SetText(energyNum, shown.ToString(CultureInfo.InvariantCulture));
    }

    void ShowUnlimited()
    {
        FGUIUtils.SetVisible(lifeUnlimited, true);
        FGUIUtils.SetVisible(energyImg, false);
        FGUIUtils.SetVisible(energyNum, false);
        FGUIUtils.SetVisible(energyPlus, false);
        var (format, first, second) = UnlimitedParts(UnlimitEnergyRemainTime);
        FGUIUtils.SetText(countDown, Format(format, first, second));
    }

    /// <summary>The time to the next life: hours and minutes from one hour on, else minutes and seconds.</summary>
    public static (TimeFormat format, int first, int second) NextLifeParts(int seconds) => seconds >= Hour
        ? (TimeFormat.HoursMinutes, seconds / Hour, seconds % Hour / 60)
        : (TimeFormat.MinutesSeconds, seconds / 60, seconds % 60);

    /// <summary>The unlimited time: days from three days on, days and hours from one day, then as the next-life time.</summary>
    public static (TimeFormat format, int first, int second) UnlimitedParts(int seconds) => seconds switch
    {
        >= ThreeDays => (TimeFormat.Days, seconds / Day, 0),
        >= Day => (TimeFormat.DaysHours, seconds / Day, seconds % Day / Hour),
        _ => NextLifeParts(seconds),
    };

    string Format(TimeFormat format, int first, int second)
    {
        var text = format switch
        {
            TimeFormat.Days => uiDaysTime,
            TimeFormat.DaysHours => uiDHTime,
            TimeFormat.HoursMinutes => uiHMTime,
            _ => uiMSTime,
        };
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, first, second);
        }
        catch (FormatException)
        {
            if (badFormat != text) QDDebug.LogError("[RefrashEnegyTime]Update: the time text does not fit its numbers: " + text);
            badFormat = text;
            return text;
        }
    }
}
