using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>A user sub-model: a part of the player's state saved under its own key of the user save.</summary>
public interface IDataModel
{
    /// <summary>The key of this sub-model in the user save.</summary>
    string GetMainKey();

    DataModelPriority GetPriority();

    void SetUserModel(UserModel user);

    /// <summary>The value for the given form, or none to write nothing.</summary>
    QDJSONObject? SerializeToJson(UserDataSerializeType type);

    void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type);

    /// <summary>New-player state.</summary>
    void Reset();

    /// <summary>Reacts to a change of the signed-in player.</summary>
    void ChangeUID();
}
