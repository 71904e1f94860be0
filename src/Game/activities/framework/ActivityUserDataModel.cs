using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// Every event's saved state inside the user save ("activityData"): instance id as decimal text to the user
/// model's JSON. The entries are the very objects the events' user models write into; entries of ended instances
/// stay for the history questions of the activity manager.
/// </summary>
public sealed class ActivityUserDataModel : IDataModel
{
    public const string MainKey = "activityData";

    UserModel? _user;

    public QDJSONObject Data { get; private set; } = QDJSONObject.CreateDict();

    public string GetMainKey() => MainKey;

    public DataModelPriority GetPriority() => DataModelPriority.Low;

    public void SetUserModel(UserModel user) => _user = user;

    /// <summary>
    /// The local form folds every live controller's state into the dictionary first; the server form is empty,
    /// since event state reaches the server only through the cloud archive.
    /// </summary>
    public QDJSONObject? SerializeToJson(UserDataSerializeType type)
    {
        if (type != UserDataSerializeType.Local) return QDJSONObject.CreateDict();
        if (ActivityManager.IsInstantiated && ActivityManager.Instance is { } manager) Fold(manager.Controllers);
        return Data;
    }

    /// <summary>Puts each controller's state under its configuration id.</summary>
    public void Fold(IEnumerable<ActivityController> controllers)
    {
        foreach (var controller in controllers)
            Data.Set(controller.GetConfig().Id.ToString(), controller.GetUserModel().SerializeToJson(false));
    }

    public void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type)
    {
        if (type == UserDataDeserializeType.Local) Data = jsonData is { isDict: true } ? jsonData : QDJSONObject.CreateDict();
    }

    /// <summary>Only the player's own state is emptied; a visited player's model is left as it is.</summary>
    public void Reset()
    {
        if (_user is { CurrUser: true }) Data = QDJSONObject.CreateDict();
    }

    /// <summary>The state is keyed by instance id, not by player, so a new sign-in changes nothing here.</summary>
    public void ChangeUID()
    {
    }

    /// <summary>Replaces the whole dictionary (a cloud restore starts from an empty one).</summary>
    public void ReplaceData(QDJSONObject data) => Data = data;

    public QDJSONObject? GetActivityData(string activityId) => Data.TryGet(activityId, out var entry) && entry is { isDict: true } ? entry : null;
}
