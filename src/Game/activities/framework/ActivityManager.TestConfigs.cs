using QDRuna.App;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The development tools' test configurations, kept in the encoded preferences store. They exist only in the
/// Development profile: elsewhere nothing is written, nothing is read back and the use switch reads off. They
/// never change which configurations the manager applies.
/// </summary>
public sealed partial class ActivityManager
{
    const string TestConfigListKey = "Activiy";

    static bool TestConfigsAllowed => GameBaseInit.Profile == BuildProfile.Development;

    /// <summary>Stores the configurations as one dictionary whose "Activiy" list holds their JSON forms.</summary>
    public static void SaveTestActivityConfigs(IEnumerable<ActivityConfig> configs)
    {
        if (!RefuseOutsideDevelopment(nameof(SaveTestActivityConfigs))) return;
        var list = QDJSONObject.CreateList();
        foreach (var config in configs) list.Add(config.SerializeToJson());
        var root = QDJSONObject.CreateDict();
        root.Add(TestConfigListKey, list);
        UPlayerUtils.Save(SaveTestConfigKey, QDJSON.Serialize(root));
    }

    /// <summary>The stored configurations' JSON forms; none when the stored text is no dictionary with an "Activiy" list.</summary>
    public static List<QDJSONObject?>? GetTestActivityConfigs()
    {
        if (!TestConfigsAllowed) return null;
        var root = StringUtil.DeserializeFromStringToQDJson(UPlayerUtils.GetString(SaveTestConfigKey, ""));
        return root is { isDict: true } ? root.Get(TestConfigListKey)?.list : null;
    }

    public static bool UseTestActivityConfig() => TestConfigsAllowed && UPlayerUtils.GetInt(SaveUseTestConfigKey, 0) == 1;

    public static void SetUseTestActivityConfig(bool use)
    {
        if (RefuseOutsideDevelopment(nameof(SetUseTestActivityConfig))) UPlayerUtils.Save(SaveUseTestConfigKey, use ? 1 : 0);
    }

    static bool RefuseOutsideDevelopment(string operation)
    {
        if (TestConfigsAllowed) return true;
        QDDebug.LogWarning($"[ActivityManager] {operation} is a development tool; it does nothing outside the Development profile.");
        return false;
    }
}
