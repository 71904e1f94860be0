/*
 * Types a conversation line into the dialogue box, fills the speaker's name card, and runs the
 * black curtain with its own text. ShowById2 sets _item and _block, then calls ShowText, which
 * starts the UpdateText routine; when typing ends, ShowContinue clears _block. OnClick depends on
 * that flag: while it is set a tap only raises skipCurrDialogue, afterwards a tap leaves the line.
 * The curtain methods share none of this typing state.
 */
using System.Collections;
using Platform.Routines;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The line typed two characters at a time with its tags whole, the speaker's name and the curtain text.</summary>
public sealed partial class DialoguePanel
{
    public const string LineKeyPrefix = "Cu.default.";
    public const string NameKeyPrefix = "Introduce.Name.";
    public const float TypingStep = 0.02f;
    /// <summary>
    /// With TypingStep this caps typing at about 100 characters a second: 2 per 0.02 s.
    /// </summary>
    public const int CharactersPerStep = 2;
    public const float CurtainTextFade = 0.2f;

    /// <summary>Wait before a line types; 0 once the letterbox has come down after a line of this panel.</summary>
    public float dailyTime = 0.7f, dailyShowText = 0.7f;
    public bool skipCurrDialogue;
    Routine? dialogueView;
    GComponent? blackCurtain;
    GTextField? showText;
    Transition? blackIn, blackOut, blackInOut;
    /// <summary>
    /// One list serves whichever line is typing, so two typing routines must not run at once;
    /// ShowText stops the old one first.
    /// </summary>
    readonly List<(int position, string tag)> _tags = [];

    public GTextField? CurtainText => showText;

    /// <summary>
    /// Runs from TakeChildren during OnInit. A missing child or transition leaves its field null,
    /// and the methods that use it then do nothing.
    /// </summary>
    void TakeTextChildren()
    {
        blackCurtain = GetChild("blackCurtain") as GComponent;
        showText = blackCurtain?.GetChild("showText") as GTextField;
        blackIn = blackCurtain?.GetTransition("in2");
        blackOut = blackCurtain?.GetTransition("out2");
        blackInOut = blackCurtain?.GetTransition("inout2");
    }

    void ShowText(int slot)
    {
        NeedOpenContinue(false);
        if (picDialogue != null) picDialogue.Title = "";
        if (_item == null) return;
        SetName(slot, SpeakerName(_item.speakId));
        StopTyping();
        if (!IsActiveAndEnabled)
        {
            QDDebug.LogError("对话界面处于非活跃状态导致携程无法启动，可能是前面出现错误。");
            return;
        }
        dialogueView = StartRoutine(UpdateText(slot));
    }

    /// <summary>The player's own name for the speaker (brackets made harmless), or the name text of its key.</summary>
    static string SpeakerName(string speakId)
    {
        string key = NameKeyPrefix + speakId;
        if (!LangConfig.Current.HasLangByKey(key)) return key;
        return DialogueMarkup.EscapeName(UserModel.GetObjectName(speakId, GameManager.Instance?.User));
    }

    /// <summary>
    /// Slots 0 and 1 write to nameCard1; any other slot, including -1 for a speaker in no slot,
    /// writes to nameCard2.
    /// </summary>
    void SetName(int slot, string name)
    {
        if ((IsLeft(slot) ? nameCard1 : nameCard2) is GLabel card) card.Title = name;
    }

    IEnumerator UpdateText(int slot)
    {
        yield return new WaitForSeconds(dailyTime);
        if (dailyShowText != 0) dailyShowText = 0;
        int position = 0;
        // Checked after the wait because HideFinished can clear _item in the meantime.
        if (picDialogue == null || _item == null) yield break;
        string plain = DialogueMarkup.Split(LineText(_item.id), _tags);
        FairyUIManager.Instance?.AutoSetText(picDialogue.GetChild("title") as GTextField);
        picDialogue.Title = "";
        // Drops a tap made during the opening wait, so only taps from here on complete the line.
        skipCurrDialogue = false;
        while (true)
        {
            if (skipCurrDialogue)
            {
                skipCurrDialogue = false;
                position = plain.Length;
                showTextFinish = true;
            }
            // For 5 plain characters the loop shows 2, then 4, then breaks at 6 and the full line
            // is set below. A skip puts position at the length, so this step also breaks.
            position += CharactersPerStep;
            if (position >= plain.Length) break;
            picDialogue.Title = DialogueMarkup.Build(plain, position, _tags);
            yield return new WaitForSeconds(TypingStep);
        }
        picDialogue.Title = DialogueMarkup.Build(plain, plain.Length, _tags);
        showTextFinish = true;
        // Cleared so that StopTyping does not try to stop a routine that has already ended.
        dialogueView = null;
        ShowContinue(slot);
    }

    /// <summary>The line of a row with the players' names filled in; a name's brackets never open a tag.</summary>
    public static string LineText(string rowId)
        => GameConfig.FormateString(LangConfig.Current.GetDefaultLangByKey(LineKeyPrefix + rowId), null, DialogueMarkup.EscapeName);

    void StopTyping()
    {
        if (dialogueView != null) StopRoutine(dialogueView);
        dialogueView = null;
    }

    void NeedOpenContinue(bool show)
    {
        if (pic1 != null) pic1.Visible = show;
    }

    void ShowContinue(int slot)
    {
        NeedOpenContinue(true);
        _block = false;
    }

    public void ShowBlackCurtainIn() => PlayUnlessPlaying(blackIn);
    public void ShowBlackCurtainOut() => PlayUnlessPlaying(blackOut);
    public void ShowBlackCurtainInOut() => PlayUnlessPlaying(blackInOut);

    /// <summary>
    /// A request made while the transition is still playing is ignored, not restarted or queued.
    /// </summary>
    static void PlayUnlessPlaying(Transition? transition)
    {
        if (transition is { Playing: false }) transition.Play();
    }

    public void ShowBlackTextIn(string key)
    {
        if (showText == null) return;
        void TakeTextAndFadeIn()
        {
            showText.Text = LangConfig.Current.GetLangByKey(key);
            PlayShowTextAnim(true, null);
        }
        // Text already on screen fades out first, and its replacement is set only in the
        // completion callback, so the words never change while visible.
        if (showText.Visible) PlayShowTextAnim(false, TakeTextAndFadeIn);
        else TakeTextAndFadeIn();
    }

    public void ShowBlackTextOut()
    {
        if (showText is { Visible: true }) PlayShowTextAnim(false, null);
    }

    void PlayShowTextAnim(bool fadeIn, Action? then)
    {
        if (showText == null) return;
        if (fadeIn) showText.Visible = true;
        showText.TweenFade(fadeIn ? 1 : 0, CurtainTextFade).OnComplete(() =>
        {
            // Hidden only once the fade ends, and before the callback, which may make the field
            // visible again for new text.
            if (!fadeIn) showText.Visible = false;
            then?.Invoke();
        });
    }
}
