using Platform;

namespace QDRuna.Home;

/// <summary>
/// A decor object with lamps the player switches by tapping it; the state is kept in the preferences under
/// "{name}_LightOn" (1 on, 0 off), so it survives restarts. A long press while editing switches them off.
/// </summary>
public sealed class MapLampObject : MapEnviromentObject
{
    public const string SaveKeyFormat = "{0}_LightOn";

    public readonly List<MapLamp> mapLamps = [];
    public string lampLightOnSaveKey = "";
    public bool lampLightOn;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var index in SkinIndexes) AddLampOf(GetSkin(index));
        lampLightOnSaveKey = string.Format(SaveKeyFormat, GameObject.Name);
    }

    public override void AddSkinForRoot(int index, GameObject skin)
    {
        base.AddSkinForRoot(index, skin);
        AddLampOf(skin);
    }

    public override void RemoveSkinFormRoot(int index)
    {
        if (GetSkin(index)?.GetComponentInChildren<MapLamp>(true) is { } lamp) mapLamps.Remove(lamp);
        base.RemoveSkinFormRoot(index);
    }

    void AddLampOf(GameObject? skin)
    {
        if (skin?.GetComponentInChildren<MapLamp>(true) is { } lamp && !mapLamps.Contains(lamp)) mapLamps.Add(lamp);
    }

    public override void SetSkin(int index)
    {
        base.SetSkin(index);
        lampLightOn = Runtime.Current.Preferences.GetInt(lampLightOnSaveKey, 0) == 1;
        ApplyLight();
    }

    /// <summary>A tap the decor took switches a built lamp over.</summary>
    public override void OnClick()
    {
        base.OnClick();
        if (!LastTapAccepted || !IsActive()) return;
        StoreLight(!lampLightOn);
    }

    public override void OnHoldPress(float holdTime)
    {
        base.OnHoldPress(holdTime);
        if (KelEnvController.Current is { Status: KelEnvStatus.Editer }) StoreLight(false);
    }

    void StoreLight(bool on)
    {
        lampLightOn = on;
        Runtime.Current.Preferences.SetInt(lampLightOnSaveKey, on ? 1 : 0);
        ApplyLight();
    }

    void ApplyLight()
    {
        foreach (var lamp in mapLamps) lamp.SetLightOn(lampLightOn);
    }
}
