/*
 * Looks up the clip for a character animation in a config table and hands it to SoundManager. Init
 * has to run before PlayAnimSound can find a row, because the rows start out empty.
 */
using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.UI;

public enum AnimSoundConfigEnum { Stand = 0, Walk = 1, SitDown = 2 }

/// <summary>
/// audioClipName is turned into the row's key with nameof, so renaming the member changes the key
/// that is read.
/// </summary>
public enum KeyAnimSoundConfigEnum { audioClipName = 0, isLoop = 1 }

/// <summary>The table "AnimSoundConfig": the clip a character animation plays, by animation name.</summary>
public sealed class AnimSoundConfig
{
    public const string TABLE_NAME = "AnimSoundConfig";

    static readonly RuntimeScoped<AnimSoundConfig> instance = new(() => new AnimSoundConfig());

    SerializableDictionary<string, QDJSONObject?> _data = QDJSONObject.NewDict();

    public static AnimSoundConfig Instance => instance.Value;

    public void Init()
    {
        var table = GameConfig.ReadConfig(TABLE_NAME, false);
        if (table == null)
        {
            QDDebug.LogError("AnimSoundConfig::Init: Config is null.");
            return;
        }
        // A wrong count is only logged; the first member is still used.
        if (table.count != 1) QDDebug.LogError("AnimSoundConfig::Init: Config should has only one object.");
        _data = ConfigRows.FirstMember(table)?.dict ?? QDJSONObject.NewDict();
    }

    public void PlayAnimSound(string animName)
    {
        Log.Error("animName = " + animName);
        // An animation without a row plays nothing.
        if (!_data.TryGetValue(animName, out var row)) return;
        var clip = row?.GetString(nameof(KeyAnimSoundConfigEnum.audioClipName), "") ?? "";
        SoundManager.Instance?.PlaySound(clip);
    }
}
