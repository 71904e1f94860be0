using System.Text.Json;
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>The number and flag lists of the characters' state behaviours, read from their animator data; other entries are skipped.</summary>
public static class StateBehaviourLists
{
    public static List<float> Floats(DataRecord fields, string key)
        => fields.TryGet(key, out var v) && v.ValueKind == JsonValueKind.Array
            ? [.. v.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Number).Select(e => e.GetSingle())]
            : [];

    public static List<bool> Bools(DataRecord fields, string key)
        => fields.TryGet(key, out var v) && v.ValueKind == JsonValueKind.Array
            ? [.. v.EnumerateArray().Where(e => e.ValueKind is JsonValueKind.True or JsonValueKind.False).Select(e => e.GetBoolean())]
            : [];

    /// <summary>Makes the characters' state behaviours known to animator data; later calls change nothing.</summary>
    public static void Register()
    {
        StateMachineBehaviours.Register(ContorllerRoleHoldItem.KindName, () => new ContorllerRoleHoldItem());
        StateMachineBehaviours.Register(ContorllerRolePlaySound.KindName, () => new ContorllerRolePlaySound());
        QDRuna.UI.AnimStateBehaviours.Register();
    }
}
