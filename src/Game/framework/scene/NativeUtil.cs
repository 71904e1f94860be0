using Platform;
using Platform.Device;
using Platform.Phone;

namespace QDRuna;

/// <summary>
/// What the game asks the phone about itself: the device identifier, the free storage of the data folder, and
/// queries that answer fixed values in this game.
/// </summary>
public static class NativeUtil
{
    const string StatFsClass = "android.os.StatFs";

    public static DeviceID GetDeviceIdentifier() => new() { type = DeviceIDType.RunaID, id = DeviceInfo.Current.DeviceIdentifier };

    public static string GetDeviceIdentifierRaw() => "0";
    public static string GetGoogleAdvertisingId() => "";
    public static string GetAndroidID() => "";
    public static string GetIMEI() => "";
    public static void GotoSetting() { }
    public static int GetSystemVersion() => 21;
    public static int GetBatteryQuantity() => 10;
    public static bool GetIsCharging() => false;
    public static string GetSimOperatorName() => "unavailable";

    /// <summary>
    /// Free bytes of the storage holding the persistent data folder: the phone's file-system statistics (free
    /// blocks × block size, in 64 bits), or the host's own statistics where the phone class is not there.
    /// </summary>
    public static long GetFreeDiskSpace()
    {
        var dataPath = Runtime.Current.Paths.PersistentDataPath;
        if (JavaClass.Find(StatFsClass)?.New(dataPath) is not { } stat) return DeviceInfo.FreeBytesAt(dataPath);
        long blocks = stat.Call<int>("getFreeBlocks");
        long blockSize = stat.Call<int>("getBlockSize");
        return blocks * blockSize;
    }
}
