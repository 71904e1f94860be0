using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The map's own pair of main buttons, home and play; play opens the level start of the next level, and once every
/// main level is won what bonus mode offers, without a level number. Neither shows on the map: the home button has
/// nothing to open, and the main window's Level button plays the next level (its hard look among them), so a second
/// play button would offer the one level twice.
/// </summary>
public sealed class MapMain : Behaviour
{
    public GameObject? buttonHome;
    public GameObject? buttonPlay;
    public Text? levelNum;
    int _level = 1;

    public int Level => _level;

    protected override void Awake()
    {
        buttonHome ??= Transform.Find("buttonHome")?.GameObject;
        buttonPlay ??= Transform.Find("buttonPlay")?.GameObject;
        levelNum ??= buttonPlay?.GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == "levelNum");
        buttonHome?.GetComponent<Button>()?.OnClick.AddListener(OnHomeClick);
        buttonHome?.SetActive(false);
        buttonPlay?.GetComponent<Button>()?.OnClick.AddListener(OnPlayClick);
        buttonPlay?.SetActive(false);
        ModelBinder.BindProp(nameof(ModelPropKey.UserLevel), OnLevelChanged);
        UpdateView();
    }

    protected override void OnDestroy() => ModelBinder.UnbindProp(nameof(ModelPropKey.UserLevel), OnLevelChanged);

    void OnLevelChanged(object? _) => UpdateView();

    public void UpdateView()
    {
        if (GameManager.Instance?.User is not { } user) return;
        _level = user.CurrMaxLevel + 1;
        if (levelNum != null) levelNum.Value = user.HasWonEveryLevel ? "" : string.Format("{0}", _level);
    }

    public void OnHomeClick()
    {
    }

    public void OnPlayClick()
    {
        TutorManager.Instance?.TutoDone();
        SoundManager.Instance?.MapLevelButtonOn();
        if (GameManager.Instance?.User is { HasWonEveryLevel: true }) BonusDataManager.Instance.PlayPastTheLastLevel();
        else PopupPanelManager.Current?.ShowStartBox(_level, PopupPanelWayType.Normal, ShowStartBoxReason.fromMapButton, null);
    }
}
