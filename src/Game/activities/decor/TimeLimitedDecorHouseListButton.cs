using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The map's button to the house list: shown, and taking presses, once the player holds the key of a house; a tap
/// puts the normal overlay away for the list. It comes and goes with the overlay's other buttons: its element effect
/// owns its look's showing (a hide fades the pictures and then puts the look away, captions and all), so the key only
/// keeps the look away, never brings it back while the buttons are out.
/// </summary>
public sealed class TimeLimitedDecorHouseListButton : Behaviour
{
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        bool keyed = TimeLimitedDecorHouseUserDataModel.Of(GameManager.Instance?.User)?.houseInfoList.Any(h => h.gotHouseKey) == true;
        // While the buttons are out the effect's hide fades the look and puts it away at its end: it is left to do so.
        if (Transform.Find("Content") is { } content && content.GameObject.ActiveSelf != keyed && (!keyed || IsIn)) content.GameObject.SetActive(keyed);
        if (GetComponent<Graphic>() is { } hit) hit.RaycastTarget = keyed;
        if (GetComponent<Button>() is { } button) button.Interactable = keyed;
    }

    /// <summary>The overlay's buttons are in: the element's last action shows it, or a press plays on it.</summary>
    bool IsIn => GetComponent<UIElementEffect>() is not { } effect
        || effect.LastActionType is not (UIElementEffectActionType.Hide or UIElementEffectActionType.None);

    public void OnClick()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        if (TimeLimitedDecorActivityMultiHouseUI.Create() == null) return;
        if (MapUINormal.Instance is { } normal && normal.IsActive()) normal.Hide(KelEnvStatus.TimeLimitedDecorHousesList, "", CutsceneStartType.None);
        else if (KelEnvController.Current is { } home) home.Status = KelEnvStatus.TimeLimitedDecorHousesList;
    }
}
