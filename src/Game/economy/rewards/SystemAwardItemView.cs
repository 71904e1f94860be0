/*
 * Fills one reward cell from a SystemAwardItem. UpdateView is the entry point: it binds the
 * template parts, stores the item, then sets the icon, the amount text and the skin panel in turn.
 * The skin panel can be moved under the content or back under the view, keeping its place on
 * screen, and the background effect can be played out separately.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// One reward as icon and amount; a skin also shows its name, its place and its editor icon, at double size over
/// an animated background. Parts missing from the view's template are skipped.
/// </summary>
public class SystemAwardItemView : Behaviour
{
    public Text? _awardBottomText;
    public Image? _awardImage;
    public GameObject? _skinInfoRootView;
    /// <summary>
    /// Taken anew on each UpdateView and relative to the panel's parent at that moment, so it
    /// changes meaning once the panel is moved under another parent.
    /// </summary>
    public Vector3 _skinInfoRootViewInitPos;
    public Image? _skinInfoEditerImage;
    public Text? _skinInfoNameText;
    public Text? _skinInfoLocationText;
    public Transform? _content;
    public SkeletonAnimation? _skinBgEffect;
    SystemAwardItem? _awardItem;

    public Transform? content => _content;
    public SystemAwardItem? AwardItem => _awardItem;
    public Image? AwardImage => _awardImage;

    protected override void Awake() => BindParts();

    /// <summary>The parts by their names in the template; a view filled while it is still inactive (before its Awake) binds them then.</summary>
    void BindParts()
    {
        // Parts already assigned are kept, so calling this again only looks for those still
        // missing.
        _content ??= Find("Content");
        _awardImage ??= Find("icon")?.GetComponent<Image>();
        _awardBottomText ??= Find("amount")?.GetComponent<Text>();
        _skinInfoRootView ??= Find("SkinInfo")?.GameObject;
        _skinInfoEditerImage ??= Find("editorIcon")?.GetComponent<Image>();
        _skinInfoNameText ??= Find("skinName")?.GetComponent<Text>();
        _skinInfoLocationText ??= Find("skinPlace")?.GetComponent<Text>();
        _skinBgEffect ??= GetComponentInChildren<SkeletonAnimation>(true);
    }

    /// <summary>
    /// Hidden children are searched too and the first match wins, so a part's name should occur
    /// once in the template.
    /// </summary>
    Transform? Find(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    public virtual void UpdateView(SystemAwardItem? item)
    {
        BindParts();
        // Read before UpdateSkinInfo starts the panel's show animation, which could move it.
        if (_skinInfoRootView != null) _skinInfoRootViewInitPos = _skinInfoRootView.Transform.LocalPosition;
        _awardItem = item;
        UpdateAwardIcon();
        if (_awardBottomText != null) _awardBottomText.Value = item?.numToString() ?? "";
        UpdateSkinInfo();
    }

    void UpdateAwardIcon()
    {
        // Without an item the icon keeps its last sprite, while UpdateView still clears the amount
        // and hides the skin panel.
        if (_awardImage == null || _awardItem == null) return;
        _awardImage.Sprite = _awardItem.GetSprite();
        // Sizes the image to its current sprite, so it has to follow the sprite assignment.
        _awardImage.SetNativeSize();
        bool skin = _awardItem.type == SysteItemType.Skin;
        // Set in both cases because a reused view may still carry the double scale of an earlier
        // skin.
        _awardImage.Transform.LocalScale = skin ? new Vector3(2, 2, 1) : Vector3.One;
        if (_skinBgEffect?.AnimationState is not { } state) return;
        if (skin)
        {
            state.SetAnimation(0, "in", false);
            // Queued behind "in" on the same track, so the loop starts when the entrance has
            // finished.
            state.AddAnimation(0, "still_2", true, 0);
        }
        else state.AddAnimation(0, "still_1", false, 0);
    }

    void UpdateSkinInfo()
    {
        if (_skinInfoRootView == null) return;
        var key = _awardItem?.subType?.ToString() ?? "";
        // The panel needs both a skin type and a key known to the config; an unknown key hides it,
        // though the icon stays at double size, as that depends on the type alone.
        if (_awardItem?.type != SysteItemType.Skin || SkinConfig.Current.GetItem(key) is not { } skin)
        {
            _skinInfoRootView.SetActive(false);
            return;
        }
        _skinInfoRootView.SetActive(true);
        _skinInfoRootView.GetComponent<UIElementEffect>()?.ShowAnim();
        if (_skinInfoEditerImage != null) _skinInfoEditerImage.Sprite = AssetUtility.CreateEditorViewIcon(skin.editorIcon);
        if (_skinInfoNameText != null) _skinInfoNameText.Value = LangConfig.Current.GetLangByKey("skin.name." + skin.GetKey());
        // The place comes from the item the skin belongs to, through its area id; an item that is
        // not found passes an empty id.
        if (_skinInfoLocationText != null)
            _skinInfoLocationText.Value = AreaItem.GetAreaName(SkinConfig.Current.GetSkinItem(skin.id)?.areaId ?? "");
    }

    public virtual void HideAnim() => GameObject.SetActive(false);

    public void HideBgEffect() => _skinBgEffect?.AnimationState?.SetAnimation(0, "out", false);

    public void SetSkinRootParentToContent()
    {
        if (_skinInfoRootView != null && _content != null) _skinInfoRootView.Transform.SetParent(_content, true);
    }

    public void SetSkinRootParentOutContent()
    {
        // The true argument keeps the world position, so the panel does not jump when its parent
        // changes.
        if (_skinInfoRootView != null) _skinInfoRootView.Transform.SetParent(Transform, true);
    }
}
