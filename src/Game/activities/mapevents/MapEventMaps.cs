using Platform;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// What the map events share on their event maps: the map switch behind the loading screen, the readiness of the
/// event map, the energy counter that takes the lives counter's place in the top bar, and hiding the event's
/// windows when it closes.
/// </summary>
public static class MapEventMaps
{
    /// <summary>Shows the loading screen and runs <paramref name="change"/> once it covers the screen; at once without one.</summary>
    public static void Switch(Action change, LoadingAnimBase.LoadingAnimType anim)
    {
        if (LoadingTips.Instance is { } tips) tips.Show(true, change, anim);
        else change();
    }

    /// <summary>The event map has loaded and its map manager runs, so its items can play their parts.</summary>
    public static bool HasMapController(MapType map)
        => MapManager.Current != null && GameManager.Instance?.User?.CurrentMap == map;

    /// <summary>
    /// Puts the event's counter in the lives counter's place in the top bar that shows. In the engine-UI bar it is
    /// created from <paramref name="templatePath"/> beside the lives counter, as its parent's first child, the
    /// lives counter hidden and the new one made the bar's; in the toolkit bar it is the counter button with
    /// <paramref name="iconUrl"/> standing in for the lives button. A missing template or component leaves the
    /// lives counter in place.
    /// </summary>
    public static void InstallEnergyPropertyView<T>(MapEventActivityController owner, string templatePath, string iconUrl) where T : MapEventEnergyPropertyView, new()
    {
        ResetEnergyPropertyView(owner);
        if (UserInfo.Current is { } engineBar) InstallInEngineBar<T>(owner, engineBar, templatePath);
        else if (UserInfoWindow.Instance is { } toolkitBar) InstallInToolkitBar(owner, toolkitBar, iconUrl);
    }

    static void InstallInToolkitBar(MapEventActivityController owner, UserInfoWindow bar, string iconUrl)
    {
        if (MapEventTopBarCounter.Create(owner, iconUrl) is not { } counter) return;
        bar.SetEventEnergyCounter(counter.Button);
        owner.TopBarCounter = counter;
    }

    static void InstallInEngineBar<T>(MapEventActivityController owner, UserInfo bar, string templatePath) where T : MapEventEnergyPropertyView, new()
    {
        if (bar.energyPropertyView is not { } lives) return;
        var made = AssetUtility.InstantiatePrefab(templatePath, false);
        if (made == null) return;
        var view = made.GetComponent<T>() ?? made.AddComponent<T>();
        var t = made.Transform;
        t.SetParent(lives.Transform.Parent, false);
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.LocalScale = System.Numerics.Vector3.One;
        t.LocalRotation = System.Numerics.Quaternion.Identity;
        t.SetAsFirstSibling();
        lives.GameObject.SetActive(false);
        bar.SetCurrEnergyPropertyView(view);
        owner.EnergyPropView = view;
    }

    /// <summary>Gives the top bar its lives counter back and destroys the event's counter.</summary>
    public static void ResetEnergyPropertyView(MapEventActivityController owner)
    {
        ResetToolkitCounter(owner);
        if (owner.EnergyPropView is not { } view) return;
        if (UserInfo.Current is { } bar && bar.energyPropertyView == view)
        {
            bar.SetCurrEnergyPropertyView(null);
            bar.energyPropertyView?.GameObject.SetActive(true);
        }
        if (!view.IsDestroyed) EngineObject.Destroy(view.GameObject);
        owner.EnergyPropView = null;
    }

    static void ResetToolkitCounter(MapEventActivityController owner)
    {
        if (owner.TopBarCounter is not { } counter) return;
        if (UserInfoWindow.Instance is { } bar && ReferenceEquals(bar.EventEnergyCounter, counter.Button)) bar.SetEventEnergyCounter(null);
        counter.Release();
        owner.TopBarCounter = null;
    }

    /// <summary>Hides each open window of the given kinds that is not hiding already.</summary>
    public static void HideWindows(params Type[] kinds)
    {
        foreach (var popup in GameObject.FindObjectsOfType<PopupPanel>())
            if (kinds.Contains(popup.GetType()) && !popup.IsHiding()) popup.HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(popup.GetType()));
    }
}
