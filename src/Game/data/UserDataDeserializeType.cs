namespace QDRuna.Data;

/// <summary>The reading of a user record: from the save file, or the server's copy replacing the device's progress.</summary>
public enum UserDataDeserializeType
{
    Local = 0,
    ServerOverride = 1,
}
