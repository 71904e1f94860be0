using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Sdk;

namespace QDRuna.UI;

/// <summary>
/// Services of the window manager for the UI code: conversions between the engine's cameras and toolkit
/// coordinates, per-language and season-pass text styles and the small scale animations of light effects.
/// </summary>
public sealed partial class FairyUIManager
{
    /// <summary>The letter spacing of each text field when first seen.</summary>
    public readonly Dictionary<string, float> saveId = [];
    public readonly Dictionary<string, Color> saveIdForColor = [];
    public readonly Dictionary<string, float> saveThickness = [];
    public readonly Dictionary<string, Color> saveIdForStrokeColor = [];

    static readonly Color PassTextColor = new(255 / 255f, 245 / 255f, 51 / 255f);
    static readonly Color PassStrokeColor = new(193 / 255f, 59 / 255f, 29 / 255f);

    /// <summary>The application id the maker's test build runs under.</summary>
    public const int TestAppId = 120084;

    /// <summary>True when the SDK runs under the test application id; then, with <paramref name="showText"/>, the tip "ui.testTip1" rises.</summary>
    public static bool CheckIsTestAppID(bool showText)
    {
        if (USDKLinker.Instance.appId != TestAppId) return false;
        if (showText && UITool.IsInstantiated) UITool.Instance?.ShowUIUpText(LangConfig.Current.GetLangByKey("ui.testTip1"));
        return true;
    }

    /// <summary>English and Portuguese texts have no letter spacing; other languages keep the spacing the field had when first seen.</summary>
    public void AutoSetText(GTextField? textField)
    {
        if (textField == null) return;
        if (!saveId.TryGetValue(textField.Id, out var spacing)) saveId[textField.Id] = spacing = textField.LetterSpacing;
        textField.LetterSpacing = LangConfig.Current.CurLangCode is "en" or "pt" ? 0 : spacing;
    }

    /// <summary>The season-pass holder style (yellow text, red outline 2 wide) on, or the field's first-seen look back.</summary>
    public void AutoSetTXZText(GTextField? textField, bool isShow)
    {
        if (textField == null) return;
        var id = textField.Id;
        if (!saveIdForColor.ContainsKey(id))
        {
            saveIdForColor[id] = textField.Color;
            saveThickness[id] = textField.Stroke;
            saveIdForStrokeColor[id] = textField.StrokeColor;
        }
        textField.Color = isShow ? PassTextColor : saveIdForColor[id];
        textField.Stroke = isShow ? 2 : saveThickness[id];
        textField.StrokeColor = isShow ? PassStrokeColor : saveIdForStrokeColor[id];
    }

    /// <summary>A world point as a toolkit root point: its viewport position under the main camera times the root size, y downwards.</summary>
    public Vector3 GetWorldPosForFairyCamerPosToRunaCamerPos(Vector3 point)
    {
        if (Camera.Main is not { } camera) return Vector3.Zero;
        var v = camera.WorldToViewportPoint(point);
        var root = GRoot.Inst;
        return new Vector3(v.X * root.Width, (1 - v.Y) * root.Height, 0);
    }

    /// <summary>
    /// A world point under the main camera in toolkit terms: x over a root at least 1920 wide; y from the top of a
    /// root at least 1080 high; z the viewport depth when <paramref name="def"/> is set.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 point, bool def)
    {
        if (Camera.Main is not { } camera) return Vector3.Zero;
        var v = camera.WorldToViewportPoint(point);
        var root = GRoot.Inst;
        var x = v.X * Math.Max(root.Width, 1920);
        var y = root.Height < 1080 ? 1080 - v.Y * 1080 : root.Height - v.Y * root.Height;
        return new Vector3(x, y, def ? v.Z : 0);
    }

    /// <summary>An object's origin in root coordinates, less the display position of the component's parent (or the component).</summary>
    public Vector2 WorldToSceenPoint(GObject target, GObject component)
    {
        var origin = target.LocalToRoot(Vector2.Zero);
        var reference = component.Parent ?? component;
        return origin - new Vector2(reference.X, reference.Y);
    }

    public Vector2 WorldToSceenPoint2(GObject target, GObject component) => target.LocalToRoot(Vector2.Zero);

    /// <summary>The phone needs notch adaptation.</summary>
    public bool CheckScreenAdaptation() => SDKInit.CheckIphone();

    /// <summary>The notch width when the phone needs it, else 0.</summary>
    public float GetAdaptationValueW() => CheckScreenAdaptation() ? SDKInit.offset : 0;

    public float AdaptationValueW() => SDKInit.offset;

    /// <summary>No vertical adaptation.</summary>
    public float GetAdaptationValueH() => 0;

    public int AdaptationValueH() => 0;

    /// <summary>Whether the event of that type has a controller in its started period.</summary>
    public bool CheckActivityType(ActivityType activityType) => StartedController(activityType) != null;

    static ActivityController? StartedController(ActivityType type) => SeasonPassLookup.StartedController(type);

    /// <summary>1 when an account login is remembered, else 0 (a guest).</summary>
    public int GetLoadingType() => ServerController.IsInstantiated && ServerController.Instance is { IsLoginAccount: true } ? 1 : 0;

    /// <summary>The season pass runs and the player holds its pass.</summary>
    public bool CheckHasTongXingZhen() => HoldsPass(ActivityType.PassCard);

    /// <summary>The parrot season pass runs and the player bought it.</summary>
    public bool CheckHasParrotTongXingZhen() => HoldsPass(ActivityType.PassportSeason);

    static bool HoldsPass(ActivityType type) => StartedController(type)?.GetUserModel() is ISeasonPassModel { hasTrafficPermit: true };

    /// <summary>
    /// True when the device reaches the network (and, with <paramref name="checkLogin"/>, the player is logged in);
    /// otherwise the network-error window opens and the answer is false. With <paramref name="needGoBack"/> closing
    /// that window goes back to the last window. The error window's texts are fixed, so
    /// <paramref name="conversionTips"/> changes nothing.
    /// </summary>
    public bool CheckNetwork(bool needGoBack, bool checkLogin, bool conversionTips)
    {
        bool loggedIn = !checkLogin || (ServerController.IsInstantiated && ServerController.Instance?.HasLogin == true);
        if (NetworkStatus.IsConnectivity && loggedIn) return true;
        Action? back = needGoBack ? () => GoBackLastWindow(1) : null;
        ShowWindow<NetErrorWindow>(WindowName.NetErrorWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu", null, back, false));
        return false;
    }

    /// <summary>Scales an object up from nothing to its scale over <paramref name="time"/>, then runs the action.</summary>
    public void ShowEffectLightAnim(GameObject? target, float time, Action? action)
    {
        if (target == null) return;
        var scale = target.Transform.LocalScale;
        target.Transform.LocalScale = Vector3.Zero;
        target.RunActions(new QDScaleTo(time, scale), new QDCallFunc(action));
    }

    /// <summary>Scales an object down to nothing over <paramref name="time"/>, then hides it at its former scale and runs the action.</summary>
    public void HideEffectLightAnim(GameObject? target, float time, Action? action)
    {
        if (target == null) return;
        var scale = target.Transform.LocalScale;
        target.RunActions(new QDScaleTo(time, Vector3.Zero), new QDCallFunc(() =>
        {
            target.SetActive(false);
            target.Transform.LocalScale = scale;
            action?.Invoke();
        }));
    }

    /// <summary>
    /// The common opener of the level start window, for <see cref="WindowName.StartWindow"/> or
    /// <see cref="WindowName.StartWindowHard"/> alike: with lives or unlimited-life time, the next level's start
    /// window (the hard one for a hard level), or past the last level what a play button offers there; without, the no-lives
    /// window. Any other name does nothing.
    /// </summary>
    public void CommonOpenWindow(WindowName windowName)
    {
        if (windowName is not (WindowName.StartWindow or WindowName.StartWindowHard) || GameManager.Instance?.User is not { } user) return;
        if (user.EnergyStatus.RealEnegy <= 0 && user.EnergyStatus.UnLimitEnergyRemainTime <= 0)
        {
            if (Economy.GiftManager.Instance.CanPopLiftPackByEmpty()) return;
            ToolkitWindows.TryOpen(WindowName.LifeLackWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
            return;
        }
        int next = user.CurrMaxLevel + 1;
        bool hard = Level.HardLevelConfig.Instance.IsHardLevelType(next);
        var info = hard ? Level.StartWindowHard.OpenInfo(Level.ShowStartBoxReason.otherReason) : Level.StartGameWindow.OpenInfo(Level.ShowStartBoxReason.otherReason);
        ToolkitWindows.TryOpen(hard ? WindowName.StartWindowHard : WindowName.StartWindow, PackageName.UI, info);
    }
}
