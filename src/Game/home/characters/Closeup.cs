using System.Collections;
using System.Text;
using Platform;
using Platform.Cutscenes;
using Platform.Rendering;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The close-up view of the map scene: one row of the close-up table at a time, with the speaker's picture and name
/// card on its side, the line typed two characters at a time and a continue marker; a tap then ends the row or
/// shows its next one. Its children are found by name under its own object ("content" and the cards, pictures,
/// figure slots, text and marker inside it).
/// </summary>
public sealed class Closeup : Behaviour, IEscape
{
    public const string ObjectNameKeyPrefix = "cu.objName.";
    public const float TypingStep = 0.02f;
    public const int CharactersPerStep = 2;

    /// <summary>Raised when a close-up ends.</summary>
    public event Action<object, EventArgs>? Hided;

    public GameObject? content, nameContentL, nameContentR, roleSpineL, roleSpineR, continueSpine;
    public UITextLanguage? nameLText, nameRText, dialogText;
    public Image? roleImageL, roleImageR;

    /// <summary>The cached speakers (left id and kind, right id and kind) a cutscene may ask the view to forget.</summary>
    readonly string[] _cacheCharactorIds = ["", "", "", ""];
    CloseupItem? _lastItem, _item;
    int _lastSpeakerIndex = -1, _currSpeakerIndex;
    bool _block = true, _isHiding;
    public bool needHold;
    Cutscene? closeUpCutscene;
    Routine? typing;

    public static Closeup? Current => SingleObject.Get<Closeup>();

    public CloseupItem? Item => _item;
    public int SpeakerIndex => _currSpeakerIndex;
    public bool Block => _block;
    public string ShownText => dialogText?.textStr ?? "";
    public Cutscene? CloseUpCutscene => closeUpCutscene;

    protected override void Awake()
    {
        content ??= Find("content");
        nameContentL ??= Find("content/nameContentL");
        nameContentR ??= Find("content/nameContentR");
        roleSpineL ??= Find("content/roleSpineL");
        roleSpineR ??= Find("content/roleSpineR");
        continueSpine ??= Find("content/continueSpine");
        nameLText ??= Find("content/nameContentL/nameLText")?.GetComponent<UITextLanguage>();
        nameRText ??= Find("content/nameContentR/nameRText")?.GetComponent<UITextLanguage>();
        dialogText ??= Find("content/dialogText")?.GetComponent<UITextLanguage>();
        roleImageL ??= Find("content/roleImageL")?.GetComponent<Image>();
        roleImageR ??= Find("content/roleImageR")?.GetComponent<Image>();
        if (content == null) return;
        var catcher = content.AddComponent<ModalOverlay>();
        catcher.color = new Color(0, 0, 0, 0);
        catcher.clickHandler = OnClick;
    }

    protected override void Start()
    {
        SetActive(content, false);
        SetText(dialogText, "");
    }

    GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    /// <summary>The sequencer's close-up event calls this; rows are put on the view through <see cref="ShowContent"/> only.</summary>
    public void ShowById(string id)
    {
        // The event names a row but the view is driven by ShowContent; nothing is shown from here.
    }

    /// <summary>Sets whether the end of a close-up leaves the view up; shows nothing (see <see cref="ShowById(string)"/>).</summary>
    public void ShowById(string id, bool _needHold) => needHold = _needHold;

    /// <summary>Puts the row on the view; an id the table lacks ends the close-up.</summary>
    public void ShowContent(string id)
    {
        _lastItem = _item;
        _lastSpeakerIndex = _currSpeakerIndex;
        if (_item != null) FinishRow();
        var item = CloseupConfig.Current.GetItem(id);
        if (item == null)
        {
            QDDebug.LogError("[Closeup] ShowContent: no close-up " + id);
            SetActive(content, false);
            Hided?.Invoke(this, EventArgs.Empty);
            return;
        }
        _item = item;
        _block = true;
        _isHiding = false;
        _currSpeakerIndex = SideAfter(_lastItem, _lastSpeakerIndex, item);
        SetActive(content, true);
        ShowDialogFrame(_currSpeakerIndex);
        ShowText(_currSpeakerIndex);
        if (item.cutsceneName.Length > 0)
            closeUpCutscene = CutsceneManager.Current?.Play(item.cutsceneName, CutsceneStartType.Feedback, trackable: true);
    }

    /// <summary>The speaker keeps the last row's side unless the first speaking object changed; the first row speaks on the left.</summary>
    static int SideAfter(CloseupItem? last, int lastSide, CloseupItem next)
    {
        if (last == null) return 0;
        string lastFirst = last.objectId.Count > 0 ? last.objectId[0] : "";
        string nextFirst = next.objectId.Count > 0 ? next.objectId[0] : "";
        if (lastFirst == nextFirst) return lastSide;
        return lastSide == 0 ? 1 : 0;
    }

    /// <summary>Ends the row without any event.</summary>
    void FinishRow()
    {
        StopTyping();
        _item = null;
        SetActive(content, false);
        _currSpeakerIndex = 0;
    }

    void ShowDialogFrame(int side)
    {
        bool left = side == 0;
        SetActive(nameContentL, left);
        SetActive(nameContentR, !left);
        SetActive(roleImageL?.GameObject, left);
        SetActive(roleImageR?.GameObject, !left);
        SetText(left ? nameLText : nameRText, "");
        if ((left ? roleImageL : roleImageR) is { } picture && _item != null)
        {
            string first = _item.objectId.Count > 0 ? _item.objectId[0] : "";
            if (ImageUtil.GetSprite(string.Format("{0}_{1}", first, _item.anim.Count > 0 ? _item.anim[0] : "")) is { } sprite) picture.Sprite = sprite;
            if (picture.Sprite == null) picture.Sprite = ImageUtil.GetSprite(string.Format("{0}_{1}", first, "Smile"));
            picture.SetNativeSize();
        }
        SetText(dialogText, "");
        SetActive(continueSpine, false);
    }

    /// <summary>The speaker's name on its side's card and the start of the typing.</summary>
    void ShowText(int side)
    {
        SetActive(continueSpine, false);
        SetText(dialogText, "");
        if (_item == null) return;
        string first = _item.objectId.Count > 0 ? _item.objectId[0] : "";
        SetText(side == 0 ? nameLText : nameRText, SpeakerName(first));
        StopTyping();
        typing = StartRoutine(TypeText());
    }

    /// <summary>The table's name for a speaking object when it has one, else the player's name for it; a player's name is never read as a key.</summary>
    static string SpeakerName(string objectId)
    {
        string key = ObjectNameKeyPrefix + objectId;
        var lang = LangConfig.Current;
        return lang.HasLangByKey(key) ? lang.GetLangByKey(key) : UserModel.GetObjectName(objectId, GameManager.Instance?.User);
    }

    IEnumerator TypeText()
    {
        if (dialogText == null || _item == null) yield break;
        dialogText.langKeyTail = _item.id;
        var widget = dialogText.text;
        if (widget == null) yield break;
        if (LangConfig.Current.IsArabic())
        {
            widget.Alignment = TextAnchor.UpperRight;
            var lines = widget.Value.Split('\n');
            var finished = new StringBuilder();
            widget.Value = "";
            for (int i = 0; i < lines.Length; i++)
            {
                string line = lines[i];
                for (int shown = 0; shown + CharactersPerStep < line.Length;)
                {
                    shown += CharactersPerStep;
                    widget.Value = finished + line[^shown..];
                    yield return new WaitForSeconds(TypingStep);
                }
                finished.Append(line);
                if (i < lines.Length - 1) finished.Append('\n');
                widget.Value = finished.ToString();
            }
        }
        else
        {
            string full = BreakAtWraps(widget.Value, widget.LineStarts);
            widget.Value = "";
            for (int count = CharactersPerStep; count < full.Length; count += CharactersPerStep)
            {
                widget.Value = full[..count];
                yield return new WaitForSeconds(TypingStep);
            }
            widget.Value = full;
        }
        typing = null;
        SetActive(continueSpine, true);
        _block = false;
    }

    /// <summary>A line feed at the start of every wrapped line after the first, so the typed text breaks where the whole text wraps.</summary>
    public static string BreakAtWraps(string text, IReadOnlyList<int> lineStarts)
    {
        var broken = new StringBuilder(text);
        for (int i = lineStarts.Count - 1; i >= 1; i--)
        {
            int at = lineStarts[i];
            if (at <= 0 || at > broken.Length || broken[at - 1] == '\n') continue;
            broken.Insert(at, '\n');
        }
        return broken.ToString();
    }

    /// <summary>Ends the close-up or shows the row's next one.</summary>
    public void Hide(bool playNext)
    {
        if (content is not { ActiveSelf: true } || _item == null || _isHiding) return;
        _block = true;
        var previousCutscene = closeUpCutscene;
        if (previousCutscene is { IsDestroyed: false } && previousCutscene.GameObject is { IsDestroyed: false }) previousCutscene.Skip();
        if (_item.nextId.Length > 0 && playNext)
        {
            ShowContent(_item.nextId);
            return;
        }
        if (!needHold)
        {
            _isHiding = true;
            SetText(dialogText, "");
            SetText(nameLText, "");
            SetText(nameRText, "");
            SetActive(continueSpine, false);
            SetActive(roleSpineL, false);
            SetActive(roleSpineR, false);
            SetActive(roleImageL?.GameObject, false);
            SetActive(roleImageR?.GameObject, false);
            FinishRow();
        }
        Hided?.Invoke(this, EventArgs.Empty);
    }

    public void OnClick()
    {
        if (!_block) Hide(true);
    }

    /// <summary>
    /// The back key while a close-up is up: left to the in-level tutor while it shows a step; otherwise it taps on
    /// and is taken. A hidden view passes it on.
    /// </summary>
    public bool CanEscape()
    {
        if (TutorManager.isTutorAct() || _item == null || content is not { ActiveSelf: true }) return false;
        if (!_block) Hide(true);
        return true;
    }

    public IReadOnlyList<string> CachedCharactorIds => _cacheCharactorIds;

    public void ClearCacheCharactorIds() => Array.Fill(_cacheCharactorIds, "");

    void StopTyping()
    {
        if (typing != null) StopRoutine(typing);
        typing = null;
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go != null && go.ActiveSelf != active) go.SetActive(active);
    }

    static void SetText(UITextLanguage? text, string value)
    {
        if (text != null) text.textStr = value;
    }
}
