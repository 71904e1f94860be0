using System.Numerics;
using Platform;
using Platform.UI.Text;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// Shows the localised text of a key (<see cref="langKey"/> followed by <see cref="langKeyTail"/>, with one
/// optional argument) on the text widget of its object and rereads it whenever the language changes. Until the
/// language tables are loaded the widget stays off and fills itself when the launch completes. In Arabic a
/// right-to-left text is shown shaped; a shaping that gives nothing is retried at the next frame.
/// </summary>
public class UITextLanguage : Behaviour
{
    public const string CHANGE_UI_LANG_CONTENT_EVENT = "UITextLanguage_CHANGE_UI_LANG_CONTENT_EVENT";

    /// <summary>The key; empty at the first frame means the widget's current text is the key.</summary>
    public string langKey = "";

    /// <summary>Key prefixes: a component with any is filled by its owner's code, not at its first frame.</summary>
    public string[]? checkStartKeys;

    /// <summary>Results of <see cref="CheckRectSize"/>.</summary>
    public float maxArea;
    public float maxHeight;

    /// <summary>The rectangle the layout tools measure the text's space in; the widget's own when unset.</summary>
    public RectTransform? _trans;

    string _langKeyTail = "";
    string _arg = "";
    Text? _text;
    GameManager? _waitingFor;
    bool _tryRefreshAgain;

    public string langKeyTail
    {
        get => _langKeyTail;
        set
        {
            _langKeyTail = value ?? "";
            Refresh();
        }
    }

    /// <summary>The one format argument; empty means none.</summary>
    public string arg
    {
        get => _arg;
        set
        {
            _arg = value ?? "";
            Refresh();
        }
    }

    public Text? text
    {
        get => _text ??= GetComponent<Text>();
        set => _text = value;
    }

    /// <summary>The widget's text; writing shows a finished text.</summary>
    public string textStr
    {
        get => text?.Value ?? "";
        set
        {
            _tryRefreshAgain = false;
            if (text == null) return;
            text.Value = value;
            if (!LangConfig.Current.IsArabic() || !RightToLeftText.IsRTL(text.Value)) return;
            var shaped = RightToLeftWidgetText.ShapeWrapped(text);
            if (shaped.Length == 0 && text.Value.Length > 0) _tryRefreshAgain = true;
            else text.Value = shaped;
        }
    }

    protected override void Start()
    {
        if (string.IsNullOrEmpty(langKey)) langKey = textStr;
        if (checkStartKeys == null || checkStartKeys.Length == 0) Refresh();
        EventManager.RegisterEvent(CHANGE_UI_LANG_CONTENT_EVENT, RefreshAfterLangChange);
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, RefreshAfterLangChange);
    }

    protected override void Update()
    {
        if (_tryRefreshAgain && LangConfig.Current.IsArabic()) Refresh();
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(CHANGE_UI_LANG_CONTENT_EVENT, RefreshAfterLangChange);
        EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, RefreshAfterLangChange);
        StopWaitingForLaunch();
    }

    public virtual void Refresh() => textStr = GetLangByKey(langKey + _langKeyTail, _arg);

    public void RefreshAfterLangChange() => Refresh();

    /// <summary>The text of a key; before the tables are loaded the key, with the widget off until launch completes.</summary>
    public string GetLangByKey(string key, string arg)
    {
        var lang = LangConfig.Current;
        if (lang.IsLoaded) return string.IsNullOrEmpty(arg) ? lang.GetLangByKey(key) : lang.GetLangByKey(key, arg);
        if (text != null) text.Enabled = false;
        WaitForLaunch();
        return key;
    }

    public void OnLangConfigLoaded()
    {
        StopWaitingForLaunch();
        if (IsDestroyed) return;
        if (text != null) text.Enabled = true;
        Refresh();
    }

    void WaitForLaunch()
    {
        if (_waitingFor != null) return;
        _waitingFor = GameManager.Instance;
        if (_waitingFor != null) _waitingFor.LaunchComplete += OnLangConfigLoaded;
    }

    void StopWaitingForLaunch()
    {
        if (_waitingFor == null) return;
        _waitingFor.LaunchComplete -= OnLangConfigLoaded;
        _waitingFor = null;
    }

    /// <summary>Layout tools: whether a key starts with one of the non-empty prefixes.</summary>
    public virtual bool KeyMatchCheck(string key)
    {
        if (string.IsNullOrEmpty(key) || checkStartKeys == null) return false;
        foreach (var prefix in checkStartKeys)
            if (!string.IsNullOrEmpty(prefix) && key.StartsWith(prefix, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Layout tools: whether any offered language resolves this component's key (or a prefixed key) to a text.</summary>
    public virtual bool CheckHasAnyKeyMatch(LangConfig lang)
    {
        foreach (var code in LangConfig.ActiveLang)
        {
            lang.CurLangCode = code;
            if (HasMatchIn(lang)) return true;
        }
        Log.Error("没有找到任何匹配的多语言字段：key == " + langKey + " " + GetFullPath(GameObject));
        return false;
    }

    bool HasMatchIn(LangConfig lang)
    {
        if (checkStartKeys is not { Length: > 0 }) return GetLangByKey(langKey, _arg) != langKey;
        if (lang.LangKeys == null) return false;
        foreach (var key in lang.LangKeys.Keys)
            if (KeyMatchCheck(key) && GetLangByKey(key, _arg) != langKey) return true;
        return false;
    }

    /// <summary>Layout tools: a text with its name placeholders replaced by their longest possible names.</summary>
    public virtual string FormateString(string value)
    {
        if (string.IsNullOrEmpty(value)) return value;
        return value.Replace("<P0>", new string('脚', 15), StringComparison.Ordinal)
            .Replace("<C4>", new string('脚', 7), StringComparison.Ordinal)
            .Replace("<C9>", new string('脚', 15), StringComparison.Ordinal);
    }

    /// <summary>
    /// Layout tools: the widget's preferred height; inside a grid layout, the height its text needs at the width
    /// the cell leaves it (<see cref="GetPreferedHeight"/> of <see cref="_trans"/>).
    /// </summary>
    public float PreferedHeight()
    {
        if (text == null) return 0f;
        if (!HasGridAmongParents(text.Transform)) return text.PreferredHeight;
        return text.GetPreferredHeight(GetPreferedHeight(_trans ?? text.RectTransform).X);
    }

    /// <summary>
    /// Layout tools: the width and height a rectangle may use: its own size without a parent, the cell size plus
    /// its own size in a grid, else the parent's space times the anchor span plus its own size.
    /// </summary>
    public Vector2 GetPreferedHeight(RectTransform rect)
    {
        if (rect.Parent is not RectTransform parent) return rect.SizeDelta;
        if (parent.GameObject.GetComponent<GridLayoutGroup>() is { } grid) return grid.CellSize + rect.SizeDelta;
        var span = rect.AnchorMax - rect.AnchorMin;
        if (span.X < 0 || span.Y < 0)
        {
            Log.Error("多语言无法适配(Anchor 设置错误)：" + GetFullPath(rect.GameObject));
            return rect.SizeDelta;
        }
        return GetPreferedHeight(parent) * span + rect.SizeDelta;
    }

    static bool HasGridAmongParents(Transform transform)
    {
        for (var t = transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<GridLayoutGroup>() != null) return true;
        return false;
    }

    /// <summary>Layout tools: shrinks the font until the text fits the height, recording the largest height and area measured.</summary>
    public void CheckRectSize(string content, float height)
    {
        if (text == null) return;
        text.Value = content;
        while (height > 0)
        {
            float preferredHeight = text.PreferredHeight;
            maxHeight = Math.Max(maxHeight, preferredHeight);
            maxArea = Math.Max(maxArea, preferredHeight * text.PreferredWidth);
            if (preferredHeight <= height || text.FontSize < 1) return;
            text.FontSize--;
        }
    }

    public virtual bool AutoCalculateMinFontSize(LangConfig lang) => false;

    public void CheckUseMinSize() { }

    /// <summary>The object's name preceded by its parents' names, joined by "/".</summary>
    public static string GetFullPath(GameObject? obj)
    {
        if (obj == null) return "";
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
