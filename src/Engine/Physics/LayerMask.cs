namespace Platform.Physics;

/// <summary>
/// The project's object layers (the <see cref="GameObject.Layer"/> numbers) by name, and masks of them:
/// 0 "Default", 1 "TransparentFX", 2 "Ignore Raycast", 4 "Water", 5 "UI", 8 "Terrain", 9 "EnvCollider",
/// 10 "RoomFloor", 11 "MapBowl", 12 "FlyEffects", 13 "BoardRipple", 14 "Title", 15 "MapLight". Names are exact.
/// </summary>
public static class LayerMask
{
    static readonly string?[] names = new string?[32];

    static LayerMask()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[8] = "Terrain";
        names[9] = "EnvCollider";
        names[10] = "RoomFloor";
        names[11] = "MapBowl";
        names[12] = "FlyEffects";
        names[13] = "BoardRipple";
        names[14] = "Title";
        names[15] = "MapLight";
    }

    /// <summary>The layer number of a name, or −1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names are left out with a log line.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0) Log.Warning($"[Physics] Unknown layer '{name}'.");
            else mask |= 1 << layer;
        }
        return mask;
    }
}
