/*
 * Shows one message at a time on a panel that stays inactive in between. Show resets the previous
 * message, lays out the text and then the buttons to get the body's height, and slides the body
 * in. A button, or a click on a message without buttons, hides the panel and reaches the callback
 * through Answer; a notice that runs out only hides. The option bits kept from Show decide both
 * the buttons' labels and what a click answers.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.Actions;
using QDRuna.UI;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The editor's message panel: a message with up to three answer buttons (Yes, No, Cancel or OK), reported once
/// to a callback; without buttons a notice that slides in from the left, stays 4 seconds and fades out, answering
/// 0 only when clicked away.
/// </summary>
public sealed class LEAlertPanel : Behaviour
{
    /// <summary>
    /// Message types only choose the body's colour in ColorOf; unlike the options below they are
    /// not bits to combine.
    /// </summary>
    public const int PLAIN_MESSAGE = 1;
    public const int WARNING_MESSAGE = 2;
    public const int ERROR_MESSAGE = 3;
    /// <summary>
    /// Each option is its own bit, so a set is an OR (Yes, No and Cancel make 1 | 2 | 8 = 11), and
    /// the same single bit is the answer given to the callback.
    /// </summary>
    public const int NONE_OPTION = 0;
    public const int YES_OPTION = 1;
    public const int NO_OPTION = 2;
    public const int OK_OPTION = 4;
    public const int CANCEL_OPTION = 8;
    public const int YES_NO_OPTION = YES_OPTION | NO_OPTION;
    public const int YES_NO_CANCEL_OPTION = YES_OPTION | NO_OPTION | CANCEL_OPTION;
    public const int OK_CANCEL_OPTION = OK_OPTION | CANCEL_OPTION;

    /// <summary>
    /// Limits of the scroll view alone; LayoutMessage adds 30 for the body around it, and the
    /// button row comes on top of that.
    /// </summary>
    const float MinViewHeight = 150;
    const float MaxViewHeight = 500;
    const float ButtonGap = 50;
    const float SlideTime = 0.2f;
    /// <summary>
    /// Counted between the slide and the fade, so an untouched notice is up for 0.2 + 4 + 0.2 = 4.4
    /// seconds.
    /// </summary>
    const float NoticeStay = 4f;

    static readonly LECurrent<LEAlertPanel> _current = new();
    public static LEAlertPanel? current => _current.Value;

    public GameObject? contentPanel;
    public ScrollRect? scrollText;
    public Text? messageText;
    public GameObject? button0, button1, button2;
    Text? _text0, _text1, _text2;
    int _optionType;
    /// <summary>
    /// Waits for one answer only. Hide leaves it in place, so it lasts until Answer takes it, the
    /// next Show replaces it unanswered, or the panel is destroyed.
    /// </summary>
    Action<int>? _callback;

    public int optionType => _optionType;

    protected override void Awake()
    {
        _current.Value = this;
        _text0 = button0?.GetComponentInChildren<Text>();
        _text1 = button1?.GetComponentInChildren<Text>();
        _text2 = button2?.GetComponentInChildren<Text>();
        EventTriggerListener.Get(GameObject).onClick = OnClick;
        // The loop variable is new in each round, so every listener keeps its own button for
        // OnButtonClick to compare.
        foreach (var button in new[] { button0, button1, button2 })
            if (button?.GetComponent<Button>() is { } b) b.OnClick.AddListener(() => OnButtonClick(button));
        // Comes last because it deactivates the object; the panel then waits unseen for Show.
        Hide();
    }

    protected override void OnDestroy()
    {
        _current.Clear(this);
        _callback = null;
    }

    /// <summary>
    /// Replaces any message still up, whose callback is dropped without an answer. The text must be
    /// set before LayoutMessage, which measures it, and the height must be complete before SlideIn
    /// applies it.
    /// </summary>
    public void Show(string message, int optionType = NONE_OPTION, Action<int>? callback = null, int messageType = PLAIN_MESSAGE,
        TextAnchor messageAlign = TextAnchor.UpperCenter)
    {
        // Stops a running notice's sequence, whose closing Hide would otherwise take down the new
        // message.
        Hide();
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        if (messageText != null)
        {
            messageText.Value = message;
            messageText.Alignment = messageAlign;
        }
        _optionType = optionType;
        _callback = callback;
        if (contentPanel?.GetComponent<Image>() is { } body) body.Color = ColorOf(messageType);
        float height = LayoutMessage();
        foreach (var button in new[] { button0, button1, button2 }) button?.SetActive(false);
        if (optionType != NONE_OPTION) height += LayoutButtons(optionType);
        SlideIn(height, optionType == NONE_OPTION);
    }

    static Color ColorOf(int messageType) => messageType switch
    {
        WARNING_MESSAGE => new Color(1, 0.5f, 0, 1),
        ERROR_MESSAGE => new Color(1, 0, 0, 1),
        _ => new Color(1, 1, 1, 1),
    };

    /// <summary>Sizes the message view (150 to 500 units) and scrolls it when the text is taller; the body's height without buttons.</summary>
    float LayoutMessage()
    {
        if (scrollText == null || messageText == null) return MinViewHeight + 30;
        // Worked heights: a text of 100 gives h = 120, a view of 150 and a body of 180; a text of
        // 700 gives h = 720, a view of 500 that scrolls and a body of 530.
        float h = messageText.PreferredHeight + 20;
        float v = h <= MinViewHeight ? MinViewHeight : Math.Min(h, MaxViewHeight);
        var view = (RectTransform)scrollText.Transform;
        view.SizeDelta = new Vector2(view.SizeDelta.X, v);
        var text = messageText.RectTransform;
        text.SizeDelta = new Vector2(text.SizeDelta.X, h - 20);
        scrollText.Vertical = h > v;
        scrollText.VerticalNormalizedPosition = 1;
        // A short text moves by half the spare height: h = 120 in a view of 150 gives -15.
        text.LocalPosition = text.LocalPosition with { Y = h > v ? 0 : (h - v) * 0.5f };
        return v + 30;
    }

    /// <summary>Shows and labels the buttons of the options, centred in a row; the height they add.</summary>
    float LayoutButtons(int options)
    {
        var shown = new List<GameObject>();
        // Yes and OK share the first button, and Yes wins when both bits are set; OnButtonClick
        // resolves the answer in the same order.
        if ((options & (YES_OPTION | OK_OPTION)) != 0 && button0 != null)
        {
            SetLabel(_text0, (options & YES_OPTION) != 0 ? "Yes" : "OK");
            shown.Add(button0);
        }
        if ((options & NO_OPTION) != 0 && button1 != null)
        {
            SetLabel(_text1, "No");
            shown.Add(button1);
        }
        if ((options & CANCEL_OPTION) != 0 && button2 != null)
        {
            SetLabel(_text2, "Cancel");
            shown.Add(button2);
        }
        // The first button's size stands for all three, both in the spacing and in the added
        // height.
        var size = button0 != null ? ((RectTransform)button0.Transform).SizeDelta : Vector2.Zero;
        float step = size.X + ButtonGap;
        for (int i = 0; i < shown.Count; i++)
        {
            shown[i].SetActive(true);
            var t = shown[i].Transform;
            // Centres the row on 0: with a step of 200, two buttons stand at -100 and 100, three
            // at -200, 0 and 200.
            t.LocalPosition = t.LocalPosition with { X = step * ((1 - shown.Count) * 0.5f) + step * i };
        }
        return size.Y + 10;
    }

    static void SetLabel(Text? text, string label)
    {
        if (text != null) text.Value = label;
    }

    void SlideIn(float height, bool notice)
    {
        if (contentPanel == null) return;
        var body = (RectTransform)contentPanel.Transform;
        body.SizeDelta = new Vector2(body.SizeDelta.X, height);
        float screenWidth = (Transform as RectTransform)?.Rect.Width ?? Runtime.Screen.Width;
        // Starts just past the left edge: a body 600 wide on a screen of 1920 begins at -1260,
        // which puts its right edge at -960.
        body.LocalPosition = new Vector3(-(body.SizeDelta.X + screenWidth) * 0.5f, 0, body.LocalPosition.Z);
        var move = new QDMoveTo(SlideTime, new Vector3(0, 0, body.LocalPosition.Z), false);
        if (notice) contentPanel.RunActions(move, new QDDelayTime(NoticeStay), new QDFadeOut(SlideTime), new QDCallFunc(Hide));
        else contentPanel.RunAction(move);
    }

    /// <summary>
    /// Also runs as the last step of a notice's sequence. It neither calls nor clears the callback,
    /// so callers that owe an answer call Answer afterwards.
    /// </summary>
    public void Hide()
    {
        if (!GameObject.ActiveSelf) return;
        contentPanel.StopAllActions();
        // A notice stopped in mid-fade would otherwise leave the next message partly transparent.
        contentPanel.SetAlpha(1);
        if (contentPanel?.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1;
        GameObject.SetActive(false);
        Transform.SetAsFirstSibling();
    }

    /// <summary>The three buttons' click: the panel hides, then the waiting callback hears the button's answer.</summary>
    public void OnButtonClick(GameObject? button)
    {
        // Hiding first lets the callback open a new message, which a later Hide would close again.
        Hide();
        int answer = button == button0 && button0 != null ? ((_optionType & YES_OPTION) != 0 ? YES_OPTION : _optionType & OK_OPTION)
            : button == button1 && button1 != null ? NO_OPTION
            : button == button2 && button2 != null ? CANCEL_OPTION
            : NONE_OPTION;
        Answer(answer);
    }

    /// <summary>A click on the panel dismisses a notice (answer 0); a message with buttons stays.</summary>
    public void OnClick(GameObject target)
    {
        if (_optionType != NONE_OPTION) return;
        Hide();
        Answer(NONE_OPTION);
    }

    /// <summary>
    /// Clears the field before the call: a callback that calls Show stores a new callback there,
    /// and clearing afterwards would wipe it. The clearing also limits each callback to one answer.
    /// </summary>
    void Answer(int answer)
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke(answer);
    }
}
