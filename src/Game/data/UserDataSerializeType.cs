namespace QDRuna.Data;

/// <summary>The form a user record is written in: the save file (and its copies) or the upload to the game server.</summary>
public enum UserDataSerializeType
{
    Local = 0,
    ServerFull = 1,
}
