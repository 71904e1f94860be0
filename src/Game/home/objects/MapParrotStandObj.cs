using Platform;
using Platform.Cutscenes;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A stand of the pet parrot on a decor object: it counts while the player owns its decor skin, shows its model
/// only then, and registers itself with the parrot. A tap on the stand's object sends the parrot over.
/// </summary>
public sealed class MapParrotStandObj : Behaviour
{
    public enum ParrotStandEnum { None = 0, ParrotPerch = 1, ParrotCastle = 2 }

    public ParrotStandEnum standEnum;
    /// <summary>The visible model; the child "Stand" when the template sets none.</summary>
    public GameObject? standObj;
    /// <summary>Where the parrot sits; the child "StandPoint" when the template sets none.</summary>
    public GameObject? standPoint;
    public string skinName = "";
    public int skinIndex;
    public bool isActive;

    public Transform? StandPoint => standPoint?.Transform;

    protected override void Awake()
    {
        standObj ??= Transform.Find("Stand")?.GameObject;
        standPoint ??= Transform.Find("StandPoint")?.GameObject;
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneEnd);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneCancelEvent, OnCutsceneEnd);
        EventTriggerListener.Get(GameObject).onClick += _ => MapParrot.instance?.OnStandClick(this);
    }

    protected override void Start() => RefreshActive(true);

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneEnd);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneCancelEvent, OnCutsceneEnd);
    }

    void OnCutsceneEnd(Cutscene cutscene, CutsceneStartType startType) => RefreshActive(true);

    /// <summary>Counts exactly while the map's user owns the skin; the parrot learns of it.</summary>
    public void RefreshActive(bool create)
    {
        var user = MapManager.Current?.User;
        isActive = user?.GetSkinStatus(skinName, create)?.IsOwnSkin(skinIndex) == true;
        standObj?.SetActive(isActive);
        if (MapParrot.instance is not { } parrot) return;
        if (isActive) parrot.AddStandObj(this);
        else parrot.RemoveStandObj(this);
    }
}
