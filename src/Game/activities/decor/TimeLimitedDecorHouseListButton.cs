using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The map's button to the house list: shown, and taking presses, once the player holds the key of a house; a tap
/// puts the normal overlay away for the list.
/// </summary>
public sealed class TimeLimitedDecorHouseListButton : Behaviour
{
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        bool keyed = TimeLimitedDecorHouseUserDataModel.Of(GameManager.Instance?.User)?.houseInfoList.Any(h => h.gotHouseKey) == true;
        if (Transform.Find("Content") is { } content && content.GameObject.ActiveSelf != keyed) content.GameObject.SetActive(keyed);
        if (GetComponent<Graphic>() is { } hit) hit.RaycastTarget = keyed;
        if (GetComponent<Button>() is { } button) button.Interactable = keyed;
    }

    public void OnClick()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        if (TimeLimitedDecorActivityMultiHouseUI.Create() == null) return;
        if (MapUINormal.Instance is { } normal && normal.IsActive()) normal.Hide(KelEnvStatus.TimeLimitedDecorHousesList, "", CutsceneStartType.None);
        else if (KelEnvController.Current is { } home) home.Status = KelEnvStatus.TimeLimitedDecorHousesList;
    }
}
