using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>The small cloud-archive parts the user model carries as plain numbers or as kept records.</summary>
public sealed partial class UserModel
{
    /// <summary>Reads the avatar part: a number, 0 when the text is not one.</summary>
    public void AvatarIdDeserializeFormVBO(string? text) => _avatarId = ArchiveNumber.TryParse(text, out int v) ? v : 0;

    /// <summary>Reads the chosen level background part: a number, 0 when the text is not one.</summary>
    public void BackGroundIndexDeserializeFormVBO(string? text) => _currBackGroundIndex = ArchiveNumber.TryParse(text, out int v) ? v : 0;

    /// <summary>Tells the open counters (coins and stars) the values of a user rebuilt from elsewhere.</summary>
    public void RefreshCounters()
    {
        if (!_currUser) return;
        Notify(ModelPropKey.UserCash, _cash);
        Notify(ModelPropKey.UserStar, StarInfo.Star);
    }
}
