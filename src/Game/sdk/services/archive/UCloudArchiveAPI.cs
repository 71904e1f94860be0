using Platform;

namespace UCloudArchiveModule;

/// <summary>The cloud-archive module's device record: whether an account has ever been bound on this device.</summary>
public static class UCloudArchiveAPI
{
    public const string BindRecordKey = "__account_bind_record__";

    /// <summary>True when the platform side recorded a bound account (the preference reads 1; missing reads 0).</summary>
    public static bool HasAccountBindRecord => Runtime.Current.Preferences.GetInt(BindRecordKey, 0) == 1;
}
