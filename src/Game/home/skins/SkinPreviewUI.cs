using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The small popup over the map while skins are previewed: its back button appears once the popup has shown
/// and leaves the preview, telling the home map with "MapUIPreviewActiveUpdate" (true while shown, false on leaving).
/// The map stays undimmed and the home window and the top bar move out meanwhile, as for the construct panel; a card
/// names the previewed skin and shows the choices of its set with the previewed one marked.
/// </summary>
public class SkinPreviewUI : PopupPanel
{
    public const string ActiveUpdateEvent = "MapUIPreviewActiveUpdate";
    public const string BackButtonName = "backButton";
    public const string ChoicesName = "choices";
    public const string ChoiceName = "choice";
    public const int MaxChoices = 5;
    const float ChoiceStep = 150;

    public UIElementEffect? backButton;
    public GameObject? choices;
    public Text? choiceName, choiceType;
    public readonly List<(GameObject Slot, Image? Icon, GameObject? Mark)> choiceSlots = [];

    protected override void Awake()
    {
        base.Awake();
        backButton ??= Transform.Find(BackButtonName)?.GetComponent<UIElementEffect>();
        backButton?.GetComponentInChildren<Button>(true)?.OnClick.AddListener(OnBackClick);
        choices ??= Transform.Find(ChoicesName)?.GameObject;
        choiceName ??= Transform.Find(ChoicesName + "/name")?.GetComponent<Text>();
        choiceType ??= Transform.Find(ChoicesName + "/type")?.GetComponent<Text>();
        for (int i = 0; i < MaxChoices && Transform.Find($"{ChoicesName}/row/{ChoiceName}{i}") is { } slot; i++)
            choiceSlots.Add((slot.GameObject, slot.Find("icon")?.GetComponent<Image>(), slot.Find("mark")?.GameObject));
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        backButton?.activeChangeTarget?.SetActive(false);
        var (set, shown) = KelEnvController.Current?.PreviewedChoices() ?? ([], -1);
        ShowChoices(set, shown);
        UserInfoWindow.Instance?.HideUIInfo(null);
    }

    /// <summary>The card names the shown choice and its kind and lays out the set's icons centred in their row, the shown one marked; without a shown choice the card stays away.</summary>
    public void ShowChoices(IReadOnlyList<SkinInfoItem> set, int shown)
    {
        choices?.SetActive(shown >= 0 && shown < set.Count);
        if (shown < 0 || shown >= set.Count) return;
        if (choiceName != null) choiceName.Value = set[shown].Name;
        if (choiceType != null) choiceType.Value = set[shown].FurnitureTypeName;
        for (int i = 0; i < choiceSlots.Count; i++)
        {
            var (slot, icon, mark) = choiceSlots[i];
            slot.SetActive(i < set.Count);
            if (i >= set.Count) continue;
            if (slot.Transform is RectTransform place) place.AnchoredPosition = new((i - (Math.Min(set.Count, choiceSlots.Count) - 1) / 2f) * ChoiceStep, 0);
            if (icon != null) icon.Sprite = AssetUtility.CreateSkinImage(set[i].icon);
            mark?.SetActive(i == shown);
        }
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        backButton?.ShowAnim();
        EventManager.ExecuteEvent(ActiveUpdateEvent, true);
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        backButton?.HideAnim();
        UserInfoWindow.Instance?.ShowUIInfo(null);
    }

    /// <summary>Leaves the preview; a press while the popup is already hiding does nothing.</summary>
    public void OnBackClick()
    {
        if (IsHiding()) return;
        EventManager.ExecuteEvent(ActiveUpdateEvent, false);
        SoundManager.Instance?.ButtonOn();
        PopupPanelManager.Current?.HideSkinPreviewBox(this);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnBackClick();
        return true;
    }
}
