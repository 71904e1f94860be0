using Platform;
using Platform.Device;
using QDRuna.Utils;
using QDXxtea;

namespace QDRuna.Data;

/// <summary>
/// The save cipher key of a data folder. A key is made only when no save exists; when the key is gone but saves
/// are there, the values kept under its name (in the secrets file and its damaged copy) are tried against the
/// saves first, and the one that deciphers becomes the key again. Keys are never logged.
/// </summary>
public static class SaveCipherKey
{
    public const string Setting = "save.xxteaKey";
    const int Length = 11;
    const string SavePattern = "*user.db";

    public static string Get(SecretSettings secrets, string saveDirectory)
    {
        if (secrets.TryGet(Setting, out var key)) return key;
        var saves = SavesIn(saveDirectory);
        if (saves.Count > 0 && Recover(secrets, saves) is { } recovered) return recovered;
        if (saves.Count > 0) Log.Error($"[SaveCipherKey] The save key is missing and no kept key deciphers the saves in {saveDirectory}; a new key is made.");
        return secrets.GetOrCreate(Setting, () => SecretSettings.RandomHex(Length));
    }

    static string? Recover(SecretSettings secrets, IReadOnlyList<byte[]> saves)
    {
        var candidates = secrets.KeptValues(Setting);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!saves.Any(save => Deciphers(save, candidates[i]))) continue;
            secrets.Set(Setting, candidates[i]);
            Log.Warning($"[SaveCipherKey] The save key was missing; kept value {i + 1} of {candidates.Count} deciphers the saves and is the key again.");
            return candidates[i];
        }
        return null;
    }

    static bool Deciphers(byte[] save, string key)
        => StringUtil.DeserializeFromStringToQDJson(QDXXTea.DecryptToString(save, key)) is { isDict: true };

    static List<byte[]> SavesIn(string directory)
    {
        if (!Directory.Exists(directory)) return [];
        return [.. Directory.GetFiles(directory, SavePattern)
            .Select(FileUtil.ReadAllBytes)
            .Where(bytes => bytes is { Length: > 0 })
            .Select(bytes => bytes!)];
    }
}
