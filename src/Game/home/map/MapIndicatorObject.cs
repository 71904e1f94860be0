/*
 * Drives one decor marker from global events: mode switches, finished map changes, camera zoom and
 * skin selection. Awake collects the views and registers the handlers, and OnDestroy takes them
 * off again. A mode event reaches OnActiveChanged, which picks a view name, asks IsActive whether
 * the marker applies, turns on the matching view and runs the show or hide effect on the content
 * object. The chosen name is kept in _activeView, which IsActive and OnClick both branch on, so it
 * has to be set before either gives a result for the current mode.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The marker over a skinnable decor object (its scene object is named by the decor's id). In edit mode it shows the
/// edit label, with a notice while new skins wait; while visiting it shows whether a skin can be found in that home.
/// It grows with the camera's zoom, and a tap opens the skin choice or answers the visit. Its touch area takes
/// touches only while it shows, so a hidden marker leaves the taps and long presses to the decor under it.
/// </summary>
public sealed class MapIndicatorObject : Behaviour
{
    public const float minScale = 1, maxScale = 2;
    public const string EditorView = "EditorView", EditorIconView = "icon", EditorNoticeView = "notice", NoticeView = "NoticeView", UnlockNoticeView = "UnlockNoticeView";
    public const string ContentName = "Content";
    public const string EditerActiveUpdateEvent = "MapUIEditerActiveUpdate";
    public const string VisitActiveUpdateEvent = "MapUIVisitActiveUpdateEvent";
    public const string VisitFoundUnlockSkinEvent = "MapUIVisitFoundUnlockSkinEvent";
    public const string VisitFailedKeyHead = "skin.got.failed.visit.";
    const float ShowDelay = 0.4f;

    public Transform? contentTF;
    public GameObject? editorViewObj, noticeViewObj, unlockNoticeViewObj;
    public SpriteRenderer? editorIconSpr, editorNoticeSpr;
    public string id = "";
    MapCameraViewPoint? _cameraViewPoint;
    UIElementEffect? _UIElementEffect;
    /// <summary>
    /// Empty until the first mode event. IsActive then needs only the base check, and a tap falls
    /// to the default case.
    /// </summary>
    string _activeView = "";
    /// <summary>
    /// Keyed by the objects' own names, which are compared with _activeView; views that were not
    /// found are left out.
    /// </summary>
    readonly Dictionary<string, GameObject> _view = [];
    Platform.Physics.Collider? _touchArea;

    public MapCameraViewPoint? cameraViewPoint => _cameraViewPoint;
    public string ActiveView => _activeView;
    public bool Shown => contentTF?.GameObject.ActiveSelf == true;

    protected override void Awake()
    {
        // Comes first, since the view table, the hidden start and the editor icon below all use
        // what it finds.
        FindReference();
        _touchArea = GetComponent<Platform.Physics.Collider>();
        // The object's name is the key for the skin lookups, so renaming the scene object cuts the
        // marker off from its skin row.
        id = GameObject.Name;
        EventTriggerListener.Get(GameObject).onClick = _ => OnClick();
        foreach (var view in new[] { editorViewObj, noticeViewObj, unlockNoticeViewObj })
            if (view != null) _view[view.Name] = view;
        contentTF?.GameObject.SetActive(false);
        EventManager.RegisterEvent<bool>(VisitActiveUpdateEvent, OnActiveChanged);
        EventManager.RegisterEvent<bool>(EditerActiveUpdateEvent, OnActiveChanged);
        EventManager.RegisterEvent<string, SkinCustomizePanelEntry, int, bool>(SkinCustomizePanel.UpdateEditerSkinEvent, UpdateEditerSkin);
        EventManager.RegisterEvent(MapCamera.OrthographicUpdateEvent, OnOrthographicUpdate);
        EventManager.RegisterEvent(KelEnvController.MapChangeFinishedEvent, OnMapChanged);
        SetEditorIcon();
    }

    protected override void LateUpdate()
    {
        // The effect switches the content on and off in its own time, so the touch area is
        // compared with it each frame and written only when the two differ.
        if (_touchArea != null && _touchArea.Enabled != Shown) _touchArea.Enabled = Shown;
    }

    protected override void OnDestroy()
    {
        // Each event registered in Awake is removed with the same handler and type arguments; one
        // left behind would still call a destroyed marker.
        EventManager.UnregisterEvent<bool>(VisitActiveUpdateEvent, OnActiveChanged);
        EventManager.UnregisterEvent<bool>(EditerActiveUpdateEvent, OnActiveChanged);
        EventManager.UnregisterEvent<string, SkinCustomizePanelEntry, int, bool>(SkinCustomizePanel.UpdateEditerSkinEvent, UpdateEditerSkin);
        EventManager.UnregisterEvent(MapCamera.OrthographicUpdateEvent, OnOrthographicUpdate);
        EventManager.UnregisterEvent(KelEnvController.MapChangeFinishedEvent, OnMapChanged);
    }

    /// <summary>Gathers the three views under "Content" (made when missing) and gives it the show-and-hide effect.</summary>
    public void FindReference()
    {
        contentTF ??= Transform.Find(ContentName);
        if (contentTF == null)
        {
            var content = new GameObject(ContentName);
            contentTF = content.Transform;
            contentTF.SetParent(Transform, false);
            contentTF.LocalScale = Vector3.One;
            contentTF.LocalPosition = Vector3.Zero;
            contentTF.LocalRotation = Quaternion.Identity;
        }
        editorViewObj ??= FindView(EditorView);
        noticeViewObj ??= FindView(NoticeView);
        unlockNoticeViewObj ??= FindView(UnlockNoticeView);
        editorIconSpr ??= editorViewObj?.Transform.Find(EditorIconView)?.GetComponent<SpriteRenderer>();
        editorNoticeSpr ??= editorViewObj?.Transform.Find(EditorNoticeView)?.GetComponent<SpriteRenderer>();
        _cameraViewPoint ??= GetComponent<MapCameraViewPoint>();
        // Needs contentTF, which the steps above guarantee, because AddEffect makes it the
        // effect's target.
        _UIElementEffect ??= GetComponent<UIElementEffect>() ?? AddEffect();
    }

    GameObject? FindView(string name)
    {
        var view = contentTF!.Find(name) ?? Transform.Find(name);
        // A view found directly under the marker is moved into the content, so that hiding the
        // content hides it as well.
        if (view != null && view.Parent != contentTF) view.SetParent(contentTF, true);
        return view?.GameObject;
    }

    UIElementEffect AddEffect()
    {
        var show = GameObject.AddComponent<UIElementEffectFadeInAction>();
        show.delayTime = ShowDelay;
        var hide = GameObject.AddComponent<UIElementEffectFadeOutAction>();
        var effect = GameObject.AddComponent<UIElementEffect>();
        effect.effectView = contentTF;
        effect.activeChange = true;
        // The content is switched, not the marker's own object, so LateUpdate goes on running
        // while the marker is hidden.
        effect.activeChangeTarget = contentTF!.GameObject;
        effect.showAction = show;
        effect.hideAction = hide;
        return effect;
    }

    public void SetEditorIcon()
    {
        if (!_view.TryGetValue(EditorView, out var editor))
        {
            QDDebug.LogError("[MapIndicatorEditorIcon] id : " + id + ", EditorView is not exist!");
            return;
        }
        if (editor.GetComponent<SpriteRenderer>() is { } label && AssetUtility.CreateEditorBubble(false) is { } bubble) label.Sprite = bubble;
    }

    static Data.UserModel? User => MapManager.Current?.User;

    /// <summary>
    /// Without a map manager or user the marker counts as inactive, which is why IsActive may use
    /// User without a null check afterwards.
    /// </summary>
    public bool IsActiveBase() => User is { } user && SkinConfig.Current.IsActive(id, user);

    /// <summary>Editable, and a main-body object of the skin row stands on the map wearing a skin and shown.</summary>
    public bool IsActiveInEditerModel()
    {
        if (!SkinConfig.Current.CanEdit(id)) return false;
        if (SkinConfig.Current.GetSkinItem(id) is not { } item)
        {
            QDDebug.LogError("item = null, id = " + id + ", skin = " + (User?.GetSkinStatus(id, false)?.CurrSkin ?? -1));
            return false;
        }
        foreach (var obj in item.objs)
        {
            // Objects are checked in order and the first one absent from the map ends the search
            // with false. With two objects, a missing first gives false even if the second would
            // qualify, while a qualifying first returns true before the second is looked at.
            if (MapManager.Current?.GetMapEnviromentObject(obj) is not { } decor) return false;
            if (decor.MapObjectItem is { isNoumenonObj: true } row && decor.CurrSkin != null && User is { } user && row.IsShow(user)) return true;
        }
        return false;
    }

    /// <summary>
    /// More than a query: for the edit view it also loads the icon and switches between icon and
    /// notice. The answer depends on _activeView, so the view must be chosen before the call.
    /// </summary>
    public bool IsActive()
    {
        if (!IsActiveBase()) return false;
        if (_activeView is NoticeView or UnlockNoticeView) return User!.IsNoticeSkin(id);
        if (_activeView != EditorView) return true;
        if (!IsActiveInEditerModel()) return false;
        bool hasNew = User!.GetSkinStatus(id, true)!.HasNewSkins;
        // The icon is loaded only when it is about to show; while new skins wait, the notice takes
        // its place.
        if (!hasNew) UpdateIcon();
        editorIconSpr?.GameObject.SetActive(!hasNew);
        editorNoticeSpr?.GameObject.SetActive(hasNew);
        return true;
    }

    public void UpdateIcon()
    {
        if (editorIconSpr == null)
        {
            QDDebug.LogError("[MapIndicatorEditorIcon] id : " + id + ", icon's SpriteRenderer is not exist!");
            return;
        }
        // A sprite already set is kept, so repeated calls load nothing. Otherwise the first skin
        // row of the id supplies the icon.
        if (editorIconSpr.Sprite != null) return;
        var rows = SkinConfig.Current.GetSkinInfoItemsBySkinID(id);
        if (rows.Count == 0)
        {
            QDDebug.LogError("The skinGroupId is not exist! id : " + id);
            return;
        }
        editorIconSpr.Sprite = AssetUtility.CreateEditorViewIcon(rows[0].editorIcon);
    }

    /// <summary>Edit or visit mode turned on or off: the view for the mode is chosen and shown or hidden when the marker is active.</summary>
    public void OnActiveChanged(bool active)
    {
        _activeView = EditorView;
        if (KelEnvController.Current is { Status: KelEnvStatus.Visit })
        {
            if (SkinConfig.Current.GetSkinItem(id) is not { } item)
            {
                // With no skin row there is nothing to judge, so the method stops with the views
                // and the effect untouched.
                _activeView = NoticeView;
                return;
            }
            // A missing skin status is looked up as -1. If no row matches, or the matching row can
            // be unlocked by a visit, the notice view is chosen, otherwise the unlock notice view.
            var worn = SkinConfig.Current.GetSkinInfoItem(item.skinInfoID, User?.GetSkinStatus(id, true)?.CurrSkin ?? -1);
            _activeView = worn == null || worn.CanUnlockByVisit() ? NoticeView : UnlockNoticeView;
        }
        if (!IsActive()) return;
        // The views are switched before the effect starts, so the content appears with just the
        // chosen one in it.
        foreach (var (name, view) in _view) view.SetActive(name == _activeView);
        if (active) _UIElementEffect?.ShowAnim();
        else _UIElementEffect?.HideAnim();
    }

    public void OnMapChanged()
    {
        // A map finished during a visit is handled as if visit mode had just been turned on, which
        // chooses the view again for the new map.
        if (KelEnvController.Current is { Status: KelEnvStatus.Visit }) OnActiveChanged(true);
    }

    public void UpdateEditerSkin(string value, SkinCustomizePanelEntry entry, int selectedIndex, bool allowCancel)
    {
        // The event reaches all registered markers, so the id picks out the one concerned. A tap
        // on an edit marker raises this same event and so moves the camera to that marker's own
        // view point.
        if (value == id && _cameraViewPoint != null) MapManager.Current?.mapCamera?.ViewViewPoint(_cameraViewPoint);
    }

    public void OnOrthographicUpdate()
    {
        if (MapManager.Current?.mapCamera is not { } camera) return;
        // One factor serves all three axes. Zoom fraction 0 gives 1, 0.5 gives (2 - 1) * 0.5 + 1 =
        // 1.5, and 1 gives 2; the fraction is not clamped, so 1.2 would give 2.2.
        Transform.LocalScale = new Vector3(ScaleAt(camera.CurrOrthographicSizePercent()));
    }

    /// <summary>The marker's scale at a zoom fraction of the camera.</summary>
    public static float ScaleAt(float zoomFraction) => (maxScale - minScale) * zoomFraction + minScale;

    public void OnClick()
    {
        switch (_activeView)
        {
            case EditorView:
                EventManager.ExecuteEvent(SkinCustomizePanel.UpdateEditerSkinEvent, id, SkinCustomizePanelEntry.Edit, -1, true);
                break;
            case NoticeView:
                EventManager.ExecuteEvent(VisitFoundUnlockSkinEvent, id);
                _UIElementEffect?.HideAnim();
                break;
            default:
                // Also reached while no view has been chosen. The worn skin's unlockByVisit number
                // ends the message key, and without a matching row the key ends in 0.
                var worn = SkinConfig.Current.GetSkinInfoItemBySkinID(id, User?.GetSkinStatus(id, true)?.CurrSkin ?? -1);
                TipsManager.Instance?.ShowTips(LangConfig.Current.GetLangByKey(VisitFailedKeyHead + (worn?.unlockByVisit ?? 0)));
                _UIElementEffect?.HideAnim();
                break;
        }
    }

    /// <summary>Hides the marker's views.</summary>
    public void Reset()
    {
        // Switches the content off directly, without the fade, and leaves _activeView as it was.
        if (_UIElementEffect != null) contentTF?.GameObject.SetActive(false);
    }
}
