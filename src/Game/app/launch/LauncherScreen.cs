/*
 * Assembles the launch screen in code from PopupBuilder nodes and stores the parts in the fields
 * of the Launcher it adds to the root. Build makes the root inactive, lets a helper create each
 * larger part, wires the buttons and toggles to the launcher's methods and activates the root
 * last. Launcher finds some parts through their parents, so the nesting of the play button, the
 * social button and the toggles is part of the contract. LauncherScene calls Build when the
 * start-up component asks for this launcher.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// Builds the engine-UI launch screen and its <see cref="Launcher"/>: the title animation over the title art, the
/// logos, the loading bar with its notice and rotating tips, the play and social rows, the settings row with the music and sound
/// toggles, the exit and recover buttons, the player id and the black mask of the fade to the map.
/// </summary>
public static class LauncherScreen
{
    public const int SortingOrder = 100;
    public const string TitleSkeleton = "LauncherTitle";
    public const string GameTitle = "Wrenfield Hollin";

    public static Launcher Build()
    {
        var root = PopupBuilder.OverlayRoot("Launcher", SortingOrder);
        // Kept inactive while the parts are made, so Launcher.Start runs only after the activation
        // at the end and finds the toggles, play button and mask assigned.
        root.SetActive(false);
        var launcher = root.AddComponent<Launcher>();
        var screen = root.Transform;
        launcher.launcherSpine = TitleSpine();
        launcher.Logo_En = Logo(screen, "Logo_En");
        launcher.Logo_CN = Logo(screen, "Logo_CN");
        launcher.loadingTips = LoadingBar(screen);

        // The play button needs a row of its own: Launcher hides it by deactivating its parent,
        // which would be the whole screen if the button sat directly on it.
        var playRow = PopupBuilder.Node(screen, "PlayRow", new Vector2(0, -300), new Vector2(520, 130));
        launcher.playButton = PopupBuilder.Button(playRow.Transform, "PlayButton", "ui.play", Vector2.Zero, new Vector2(460, 120), PopupBuilder.ConfirmButton, launcher.OnBtStartClick).GameObject;
        launcher.facebookButton = SocialRow(screen);

        var option = PopupBuilder.Button(screen, "OptionButton", "", new Vector2(860, -460), new Vector2(110, 110), PopupBuilder.SecondaryButton, launcher.OnBtOptionClick);
        launcher.optionButton = option.GameObject;
        // OnBtOptionClick mirrors this sign by setting its X scale to 1 or -1. It takes no
        // raycasts, so presses reach the button beneath.
        var flag = PopupBuilder.PlainLabel(option.Transform, "OptionFlag", Vector2.Zero, new Vector2(110, 110), 60);
        flag.Value = "<";
        flag.Color = Color.White;
        flag.RaycastTarget = false;
        launcher.optionFlag = (RectTransform)flag.Transform;
        // Children of the option button, so local zero, the closed position, lies on the button.
        // At -150 and -290 the 110 wide toggles leave gaps of 40 and 30, and Launcher.Start
        // records these places as the open positions.
        launcher.musicToggle = SettingToggle(option.Transform, "MusicToggle", "♪", -150, launcher.OnMusic);
        launcher.soundToggle = SettingToggle(option.Transform, "SoundToggle", "♫", -290, launcher.OnSound);
        launcher.closeButton = PopupBuilder.Button(screen, "CloseButton", "ui.quit_game", new Vector2(-780, -460), new Vector2(260, 90), PopupBuilder.SecondaryButton, launcher.OnClickExitGame).GameObject;
        launcher.recoverButton = PopupBuilder.Button(screen, "RecoverButton", "", new Vector2(-800, -360), new Vector2(220, 90), PopupBuilder.SecondaryButton, launcher.OnRecover).GameObject;
        var uid = PopupBuilder.PlainLabel(screen, "UID", new Vector2(-760, 500), new Vector2(380, 50), 28);
        uid.Color = Color.White;
        uid.Alignment = TextAnchor.MiddleLeft;
        // Launcher writes the id into this object's Text component, so the label itself has to be
        // handed over, not a parent.
        launcher.UID = uid.GameObject;
        // Made last among the screen's children, so it draws over the others when the fade starts.
        launcher.BlackMask = FullScreenMask(screen);
        root.SetActive(true);
        return launcher;
    }

    /// <summary>The social-login row: the desktop has no social network, so it is never shown and takes no press.</summary>
    static GameObject SocialRow(Transform screen)
    {
        var row = PopupBuilder.Node(screen, "FacebookRow", new Vector2(0, -430), new Vector2(520, 100));
        var button = PopupBuilder.Node(row.Transform, "FacebookButton", Vector2.Zero, new Vector2(460, 90));
        PopupBuilder.Picture(button, PopupBuilder.SecondaryButton).Border = PopupBuilder.ButtonBorder;
        row.SetActive(false);
        // Returns the button rather than the row, because Launcher reaches the row through the
        // button's parent. With the row inactive, activating the button alone shows nothing.
        return button;
    }

    /// <summary>
    /// Stands in the scene as its own object, not under the overlay root, so Launcher has to show
    /// and hide it separately. The data name must be set before Initialize, which builds the
    /// skeleton from it.
    /// </summary>
    static SkeletonAnimation TitleSpine()
    {
        var title = new GameObject("LauncherSpine");
        title.Transform.Position = new Vector3(0, 1.8f, 0);
        var spine = title.AddComponent<SkeletonAnimation>();
        spine.SkeletonDataName = TitleSkeleton;
        spine.Initialize(true);
        title.AddComponent<SkeletonRenderer>();
        return spine;
    }

    /// <summary>
    /// Both logos share one position; StartLauchAction hides the pair and PlayAnim shows the one
    /// for the language.
    /// </summary>
    static GameObject Logo(Transform screen, string name)
    {
        var logo = PopupBuilder.PlainLabel(screen, name, new Vector2(700, 490), new Vector2(480, 70), 44);
        logo.Value = GameTitle;
        logo.Color = new Color(1f, 0.95f, 0.75f);
        logo.RaycastTarget = false;
        return logo.GameObject;
    }

    static QDRuna.UI.ProgressBar LoadingBar(Transform screen)
    {
        var node = PopupBuilder.Node(screen, "LoadingTips", new Vector2(0, -380), new Vector2(900, 36));
        node.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f);
        var fill = PopupBuilder.Node(node.Transform, "Fill", Vector2.Zero, new Vector2(900, 36)).AddComponent<Image>();
        fill.Color = new Color(1f, 0.84f, 0.31f);
        // A filled image is drawn in proportion to its fill amount: 0.4 covers 360 of the 900
        // width.
        fill.Type = ImageType.Filled;
        fill.FillMethod = ImageFillMethod.Horizontal;
        // Notice and tips hang on the bar's node and are hidden with it. They overlap the play
        // row's area, which works because UpdateButtonState hides the bar as it shows the row.
        var notice = PopupBuilder.PlainLabel(node.Transform, "Notice", new Vector2(0, 50), new Vector2(900, 50), 30);
        notice.Color = Color.White;
        var tips = PopupBuilder.PlainLabel(node.Transform, "Tips", new Vector2(0, 110), new Vector2(1400, 50), 30);
        tips.Color = new Color(1f, 0.95f, 0.75f);
        tips.RaycastTarget = false;
        tips.GameObject.AddComponent<RandomLoadingTips>();
        // Deactivated before the ProgressBar is added, so its image and text are assigned by the
        // time DownloadResouce activates the node.
        node.SetActive(false);
        var bar = node.AddComponent<QDRuna.UI.ProgressBar>();
        bar.fillImage = fill;
        bar.noticeText = notice;
        return bar;
    }

    static Toggle SettingToggle(Transform option, string name, string mark, float x, Action<bool> changed)
    {
        var node = PopupBuilder.Node(option, name, new Vector2(x, 0), new Vector2(110, 110));
        PopupBuilder.Picture(node, PopupBuilder.SecondaryButton).Border = PopupBuilder.ButtonBorder;
        var on = PopupBuilder.PlainLabel(node.Transform, "Mark", Vector2.Zero, new Vector2(110, 110), 60);
        on.Value = mark;
        on.Color = Color.White;
        on.RaycastTarget = false;
        var toggle = node.AddComponent<Toggle>();
        // As the toggle's graphic the mark shows only while the toggle is on; the picture behind
        // it stays visible.
        toggle.Graphic = on;
        toggle.OnValueChanged.AddListener(changed);
        return toggle;
    }

    static Image FullScreenMask(Transform screen)
    {
        var mask = GameObject.CreateUI("BlackMask", screen);
        var rect = (RectTransform)mask.Transform;
        // Anchors from corner to corner with no extra size make the mask fill its parent at any
        // resolution. It starts transparent, and Launcher raises the alpha.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var image = mask.AddComponent<Image>();
        image.Color = new Color(0, 0, 0, 0);
        return image;
    }
}
