using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// "Lose your streak?": shown before a counted level is left or given up while an event's streak holds. Keeping on
/// plays on; giving up leaves the level the way the opener said, or after declining the extra moves only tells the
/// offer to close (<see cref="CloseEvent"/>).
/// </summary>
public abstract class StreakGiveUpPrompt<TSelf> : PopupPanel where TSelf : StreakGiveUpPrompt<TSelf>
{
    public const string ContinueButtonName = "btnContinue";
    /// <summary>The sentence the streak is written into (the title is a text too).</summary>
    public const string TextChild = "des";
    public const string StreakMarkup = "<color=#FC3F05>{0}</color>";

    public UITextLanguage? text;

    /// <summary>Set by the opener just before the popup opens.</summary>
    public static QuitSource quitSource;

    /// <summary>What the extra-moves offer listens for when the player gives up after declining it.</summary>
    protected abstract string CloseEvent { get; }

    protected abstract void Hide();

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == ContinueButtonName) button.OnClick.AddListener(KeepPlaying);
        text ??= GetComponentsInChildren<UITextLanguage>(true).FirstOrDefault(t => t.GameObject.Name == TextChild);
    }

    /// <summary>Writes the streak into the sentence, marked in colour except in Arabic.</summary>
    protected void ShowStreak(int streak)
    {
        if (text == null) return;
        string number = streak.ToString(CultureInfo.InvariantCulture);
        text.arg = LangConfig.Current.IsArabic() ? number : string.Format(CultureInfo.InvariantCulture, StreakMarkup, number);
        text.Refresh();
    }

    /// <summary>Keeps the streak: the popup hides and the level goes on.</summary>
    public void KeepPlaying()
    {
        if (IsShowingOrHiding()) return;
        Hide();
    }

    /// <summary>Gives the streak up, as the opener said.</summary>
    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        switch (quitSource)
        {
            case QuitSource.GameFailedQuit: EventManager.ExecuteEvent(CloseEvent); break;
            case QuitSource.QuitWithoutMove: LevelController.Current?.ComfirmQuitGameWithoutMove(); break;
            default: LevelController.Current?.ComfirmQuitGame(); break;
        }
        Hide();
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
