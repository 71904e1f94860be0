using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Input;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The popup that celebrates a finished area with a picture of the map and a character figure. The opener
/// stores the picture in <see cref="screenShot"/>; the popup owns it from then on and destroys it once it has
/// hidden, then raises "ROOM_COMPELETE_BOX_COLOSED". Without a captured picture it shows the area's own finished
/// picture. Its share button stays hidden.
/// </summary>
public class RoomCompeleteBox : PopupPanel
{
    public const string ClosedEvent = "ROOM_COMPELETE_BOX_COLOSED";
    const string FramePath = "Frame/";
    const float WideAspect = 1.7777778f;
    const float AspectSpan = 0.44444442f;
    const float TallestExtraScale = 0.2f;

    public GameObject? share;
    public GameObject? close;
    public CanvasGroupFade? downObj;
    public RawImage? screenShotImg;
    /// <summary>The frame standing around the picture, its rim <see cref="PictureRim"/> wide.</summary>
    public RectTransform? screenShotFrame;
    const float PictureRim = 24;
    public RectTransform? _charactor;
    public Animator? animator;

    /// <summary>The captured map picture, set by whoever opens the popup.</summary>
    public static Texture? screenShot;

    string _areaName = "";
    public string uploadedImageUrl = "";

    public string AreaName => _areaName;

    protected override void Awake()
    {
        base.Awake();
        share ??= Transform.Find(FramePath + "share")?.GameObject;
        close ??= Transform.Find(FramePath + CloseButtonName)?.GameObject;
        downObj ??= Transform.Find(FramePath + "downObj")?.GetComponent<CanvasGroupFade>();
        screenShotImg ??= Transform.Find(FramePath + "screenShotImg")?.GetComponent<RawImage>();
        screenShotFrame ??= Transform.Find(FramePath + "screenShotFrame") as RectTransform;
        _charactor ??= Transform.Find(FramePath + "charactor") as RectTransform;
        animator ??= GetComponent<Animator>();
        ModelBinder.BindProp(nameof(ModelPropKey.FacebookLoginLogout), OnFacebookLoginLogout);
    }

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(nameof(ModelPropKey.FacebookLoginLogout), OnFacebookLoginLogout);
        base.OnDestroy();
    }

    static bool IsLoggedIn => FacebookHelper.Instance?.IsLoggedIn ?? false;

    void OnFacebookLoginLogout(object? value)
    {
        if (GameObject.ActiveInHierarchy) downObj?.GameObject.SetActive(!IsLoggedIn);
    }

    /// <summary>
    /// The picture keeps its width and takes the proportions of what it shows: a capture of the screen the screen's,
    /// the area's own picture its own; its frame follows it.
    /// </summary>
    void FitImageHeight(Texture? picture)
    {
        if (screenShotImg?.Transform is not RectTransform rect) return;
        var screen = Runtime.Current.Screen;
        var (width, height) = picture == null || ReferenceEquals(picture, screenShot) ? (screen.Width, screen.Height) : (picture.Width, picture.Height);
        if (width <= 0) return;
        rect.SizeDelta = rect.SizeDelta with { Y = rect.Size.X * height / width };
        if (screenShotFrame != null) screenShotFrame.SizeDelta = rect.SizeDelta + new System.Numerics.Vector2(2 * PictureRim);
    }

    /// <summary>Without a captured picture, the finished area's own scene; none for an area the art does not draw.</summary>
    static Texture? FinishedAreaPicture(string area)
    {
        var art = Platform.Art.ArtLibrary.Current;
        var name = $"Art/AbResources/KelUI/TaskIcons/{area}/{area}Complete";
        return area.Length > 0 && art.Has(name) ? art.Texture(name) : null;
    }

    /// <summary>The figure's scale: 1 at 16:9 and wider, growing to 1.2 at 4:3.</summary>
    public static float CharactorScale(float aspect) => aspect > WideAspect ? 1 : 1 + TallestExtraScale * (WideAspect - aspect) / AspectSpan;

    /// <summary>The farmer grows with the screen's height, at each show and resize.</summary>
    protected override void FitToScreen()
    {
        base.FitToScreen();
        if (_charactor == null) return;
        float scale = CharactorScale(Runtime.Current.Screen.Aspect);
        _charactor.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        share?.SetActive(false);
        _areaName = _popupPanelAnimInfo?.data as string ?? "";
        var picture = screenShot ?? FinishedAreaPicture(_areaName);
        FitImageHeight(picture);
        if (screenShotImg != null) screenShotImg.Texture = picture;
        uploadedImageUrl = "";
        if (downObj == null) return;
        if (downObj.Transform.ChildCount > 0) downObj.Transform.GetChild(0).GameObject.SetActive(false);
        downObj.GameObject.SetActive(!IsLoggedIn);
        downObj.FadeInAnim(null);
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        animator?.SetTrigger("Hide");
        if (!IsLoggedIn) downObj?.FadeOutAnim(null);
    }

    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        if (screenShotImg != null) screenShotImg.Texture = null;
        if (screenShot != null) Destroy(screenShot);
        screenShot = null;
        EventManager.ExecuteEvent(ClosedEvent);
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        PopupPanelManager.Current?.HideRoomCompeleteBox(this);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }

    protected override void Update()
    {
        if (!Runtime.Current.Input.GetKeyUp(Key.Escape)) return;
        if (ConnectingServerCanvas.instance is { IsShowing: true } || IsShowingOrHiding()) return;
        OnClose();
    }
}
