using System.Numerics;
using Game.Tests.Sdk.Ads;
using LAdModule.Basic;
using Pelk;
using Platform;
using Platform.Input;
using Platform.Phone.Sdk;
using Platform.Rendering;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>
/// The map's top bar alone in a test window, over the store the simulated SDK answers, in English, for a fresh
/// player the caller gives a level, coins and lives: the scene the lives and shop roads press their way from.
/// </summary>
internal static class TopBarScene
{
    public static UserInfoWindow Open(Runtime runtime, Action<UserModel>? player = null)
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        SimulatedSdk.Install(runtime);
        GHandler.Timers = new ManualWorkerTimers();
        new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new Color(0.15f, 0.35f, 0.55f);
        PelkSDK.Init();
        UPaymentConfigManager.Initialize();
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        PropConfig.Current.Init();
        HardLevelConfig.Instance.Init();
        _ = AnimCurveManager.Current;
        new GameObject("Flights").AddComponent<PropsFlightManager>();
        UIToolkit.For(runtime);
        foreach (var package in new[] { PackageName.Common, PackageName.UI, PackageName.Shop }) FairyUIPackageManage.Instance!.LoadPackage(package);
        var user = new UserModel(true);
        user.Reset();
        player?.Invoke(user);
        GameManager.Instance!.User = user;
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        new GameObject("Purchases").AddComponent<QDPurchaseManager>();
        UIManager.Instance!.SetCanvas(GameObject.CreateUI("UI").AddComponent<Platform.UI.Widgets.Canvas>());
        GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        var windows = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        return windows.ShowWindow<UserInfoWindow>(WindowName.UserInfoWindow, PackageName.UI, new FairyWindowInfo("show", ""));
    }
}
