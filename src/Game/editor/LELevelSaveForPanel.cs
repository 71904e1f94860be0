using System.Globalization;
using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>
/// Chooses where a level is saved for: a target version from the level server's usable versions (newest first)
/// and a target level id, the source level's by default. OK hands both to the caller; closing hands nothing.
/// </summary>
public sealed class LELevelSaveForPanel : Behaviour
{
    static readonly LECurrent<LELevelSaveForPanel> _current = new();
    public static LELevelSaveForPanel? current => _current.Value;

    public Dropdown? dropdownVersion;
    public InputField? inputLevel;
    public Button? buttonOK, buttonClose;
    readonly List<int> _versions = [];
    Action<int, int>? _callback;

    public IReadOnlyList<int> versions => _versions;

    protected override void Awake()
    {
        _current.Value = this;
        buttonOK?.OnClick.AddListener(OnOKClick);
        buttonClose?.OnClick.AddListener(Hide);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _current.Clear(this);
        _callback = null;
    }

    public bool isShowing => GameObject.ActiveSelf;

    /// <summary>Opens the panel for a level and fills the versions from the server; the callback gets the chosen version and level.</summary>
    public void Show(int fromLevel, Action<int, int> callback)
    {
        _callback = callback;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        if (inputLevel != null) inputLevel.Value = fromLevel.ToString(CultureInfo.InvariantCulture);
        SetVersions([]);
        if (LevelEditorController.current is { } controller)
            controller.StartRoutine(controller.PullAllVersions(found =>
            {
                if (found == null) Hide();
                else SetVersions(found);
            }));
    }

    void SetVersions(List<int> found)
    {
        _versions.Clear();
        _versions.AddRange(found);
        if (dropdownVersion == null) return;
        dropdownVersion.ClearOptions();
        dropdownVersion.AddOptions(found.Select(v => "Version " + v.ToString(CultureInfo.InvariantCulture)));
        dropdownVersion.SetValueWithoutNotify(0);
        dropdownVersion.RefreshShownValue();
    }

    public void Hide()
    {
        _callback = null;
        GameObject.SetActive(false);
    }

    void OnOKClick()
    {
        int index = dropdownVersion?.Value ?? 0;
        int version = index >= 0 && index < _versions.Count ? _versions[index] : 0;
        int level = int.TryParse(inputLevel?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        var callback = _callback;
        Hide();
        callback?.Invoke(version, level);
    }
}
