using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// The blocking box of an emergency stop, from the built-in template "MaintenanceBox": the new-version view that
/// points to the store, or the frame with the launch stop view (its "Description" shows the server's message as a
/// language key) or the play stop view, both offering to quit. Its full-screen touch mask is a child of the box,
/// so touches reach the scene again once the box is gone. At most one box lives.
/// </summary>
public sealed class MaintenanceBox : Behaviour
{
    public const string TemplatePath = "MaintenanceBox";
    public const string TouchMaskName = "TouchMask";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public MaintenanceBox? current; }

    public GameObject? newVersionView;
    public GameObject? mainView;
    public GameObject? initStateView;
    public GameObject? otherStateView;
    string? _initStateTextKey;

    public static MaintenanceBox? Current => holder.Value.current is { IsDestroyed: false } box ? box : null;

    /// <summary>Makes the box from its template; none (with a log line) when the template cannot be made.</summary>
    internal static MaintenanceBox? Create()
    {
        var box = AssetUtility.InstantiatePrefab(TemplatePath, checkBundle: false)?.GetComponent<MaintenanceBox>();
        if (box == null) QDDebug.LogError("[MaintenanceBox]Create: the template " + TemplatePath + " cannot be made.");
        return box;
    }

    protected override void Awake()
    {
        if (Current != null)
        {
            Destroy(GameObject);
            return;
        }
        holder.Value.current = this;
    }

    protected override void Start()
    {
        FindViews();
        Bind("btnStore", GotoStore);
        Bind("btnQuit", QuitGame);
    }

    void FindViews()
    {
        newVersionView ??= Child("NewVersionView");
        mainView ??= Child("MainView");
        initStateView ??= Child("InitStateView");
        otherStateView ??= Child("OtherStateView");
    }

    GameObject? Child(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    void Bind(string name, Action onClick)
    {
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == name) button.OnClick.AddListener(onClick);
    }

    public void Show(bool init, string message, bool hasNewVersion)
    {
        FindViews();
        newVersionView?.SetActive(false);
        mainView?.SetActive(false);
        initStateView?.SetActive(false);
        otherStateView?.SetActive(false);
        if (init && hasNewVersion) newVersionView?.SetActive(true);
        else if (init) ShowInitState(message);
        else
        {
            mainView?.SetActive(true);
            otherStateView?.SetActive(true);
        }
    }

    void ShowInitState(string message)
    {
        mainView?.SetActive(true);
        initStateView?.SetActive(true);
        if (TransformUtil.FindSubChild(initStateView, "Description")?.GetComponent<UITextLanguage>() is not { } description) return;
        if (message.Length > 0)
        {
            _initStateTextKey ??= description.langKey;
            description.langKey = message;
        }
        else if (_initStateTextKey != null) description.langKey = _initStateTextKey;
        else return;
        description.Refresh();
    }

    public void Hide()
    {
        if (ReferenceEquals(holder.Value.current, this)) holder.Value.current = null;
        Destroy(GameObject);
    }

    public bool IsInInitState() => GameObject.ActiveSelf && initStateView is { ActiveSelf: true };

    public void GotoStore() => GameManager.GotoStore();

    public void QuitGame() => GameManager.QuitGame();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(holder.Value.current, this)) holder.Value.current = null;
    }
}
