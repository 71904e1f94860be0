using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>The small cloud-archive parts the user model carries as plain numbers or as kept records.</summary>
public sealed partial class UserModel
{
    /// <summary>Reads the avatar part: a number, 0 when the text is not one.</summary>
    public void AvatarIdDeserializeFormVBO(string? text) => _avatarId = ArchiveNumber.TryParse(text, out int v) ? v : 0;

    /// <summary>Reads the chosen level background part: a number, 0 when the text is not one.</summary>
    public void BackGroundIndexDeserializeFormVBO(string? text) => _currBackGroundIndex = ArchiveNumber.TryParse(text, out int v) ? v : 0;

    /// <summary>A kept record as archive text: its JSON, or the empty text when none is kept.</summary>
    public string KeptRecordSerializeToVBO(string key) => _kept.Get(key)?.ToString() ?? "";

    /// <summary>Reads a kept record from archive text; an empty or unreadable text keeps nothing.</summary>
    public void KeptRecordDeserializeFormVBO(string key, string? text)
    {
        if (StringUtil.DeserializeFromStringToQDJson(text ?? "") is { isNull: false } json) _kept.Set(key, json);
        else _kept.Remove(key);
    }

    /// <summary>Tells the open counters (coins and stars) the values of a user rebuilt from elsewhere.</summary>
    public void RefreshCounters()
    {
        if (!_currUser) return;
        Notify(ModelPropKey.UserCash, _cash);
        Notify(ModelPropKey.UserStar, StarInfo.Star);
    }
}
