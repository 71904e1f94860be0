using Platform;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>
/// The "Choose an avatar" popup: a tap on an avatar makes it the player's avatar and moves the marker under it;
/// nothing is uploaded here. It closes with its close button, the dark overlay or the back key.
/// </summary>
public class ChooseAvatarBox : ClosablePopup
{
    public Transform? _avatars;
    public Transform? _selectedIndicator;

    static readonly System.Numerics.Vector3 MarkerOffset = new(34, -34, 0);

    protected override void Awake()
    {
        base.Awake();
        _avatars ??= Transform.Find("Frame/_avatars");
        _selectedIndicator ??= Transform.Find("Frame/_selectedIndicator");
        foreach (var child in Children()) EventTriggerListener.Get(child.GameObject).onClick += OnAvatarSelected;
    }

    protected override void OnDestroy()
    {
        foreach (var child in Children())
            if (child.GameObject.GetComponent<EventTriggerListener>() is { } listener) listener.onClick -= OnAvatarSelected;
        base.OnDestroy();
    }

    IEnumerable<Transform> Children()
    {
        if (_avatars == null) yield break;
        for (int i = 0; i < _avatars.ChildCount; i++) yield return _avatars.GetChild(i);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        UpdateView();
    }

    /// <summary>The marker sits under the avatar whose place is the player's avatar id.</summary>
    public void UpdateView()
    {
        if (_avatars == null || _selectedIndicator == null || GameManager.Instance?.User is not { } user) return;
        if (user.avataId < 0 || user.avataId >= _avatars.ChildCount) return;
        _selectedIndicator.SetParent(_avatars.GetChild(user.avataId), false);
        _selectedIndicator.LocalPosition = MarkerOffset;
    }

    public void OnAvatarSelected(GameObject target)
    {
        if (GameManager.Instance?.User is not { } user || target.Transform.Parent == null) return;
        user.avataId = target.Transform.GetSiblingIndex();
        EventManager.ExecuteEvent(ChangeHeadArr.REFRESH_HEAD);
        SettingBox.Current?.RefreshHeadImg();
        UpdateView();
    }

    public override void BoxOverlayClick() => OnClose();
}
