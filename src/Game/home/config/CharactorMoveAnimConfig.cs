/*
 * Indexes the move animations of each character by name, so that their items can be looked up and
 * an animator state recognised as movement. Init fills two maps from the same rows: one leads from
 * character and animation name to the row's item, the other keeps the bare names, which IsMove,
 * IsMoveReturnAnim and MoveAnims use. Both are cleared and filled together, so they hold the same
 * names.
 */
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The move-animation table "CharactorMoveAnimConfig" (built-in): per character, its move animations with their speeds.</summary>
public sealed class CharactorMoveAnimConfig
{
    public const string TABLE_NAME = "CharactorMoveAnimConfig";

    static readonly RuntimeScoped<CharactorMoveAnimConfig> current = new(() => new CharactorMoveAnimConfig());

    public static CharactorMoveAnimConfig Current => current.Value;

    readonly Dictionary<string, Dictionary<string, CharactorMoveAnimConfigItem>> _charactorAnimItems = new(StringComparer.Ordinal);
    readonly Dictionary<string, HashSet<string>> _charactorMoveAnims = new(StringComparer.Ordinal);

    public void Init()
    {
        _charactorAnimItems.Clear();
        _charactorMoveAnims.Clear();
        var messages = new TableMessages("[CharactorMoveAnimConfig] Init ObjectConfig is null", "[CharactorMoveAnimConfig] Init ObjectConfig should has only one object.", "[CharactorMoveAnimConfig] Init ObjectConfig has no items.");
        foreach (var row in ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), messages)?.Values.OfType<QDJSONObject>() ?? [])
        {
            var character = row.GetString("id", "") ?? "";
            // Several rows can share a character id; their animations are gathered under the one
            // entry.
            if (!_charactorAnimItems.TryGetValue(character, out var anims)) _charactorAnimItems[character] = anims = new(StringComparer.Ordinal);
            if (!_charactorMoveAnims.TryGetValue(character, out var names)) _charactorMoveAnims[character] = names = new(StringComparer.Ordinal);
            var item = new CharactorMoveAnimConfigItem(row);
            foreach (var name in item.AnimNames)
            {
                // A name already registered for the character goes to the later row, whose item
                // then answers for its speed.
                anims[name] = item;
                names.Add(name);
            }
        }
    }

    /// <summary>
    /// An unknown character or animation gives null with nothing logged.
    /// </summary>
    public CharactorMoveAnimConfigItem? GetAnimItem(string id, string animName)
        => _charactorAnimItems.TryGetValue(id, out var anims) ? anims.GetValueOrDefault(animName) : null;

    /// <summary>Whether the animator state is one of the character's move animations.</summary>
    public bool IsMove(string id, Platform.Animation.AnimatorStateInfo state) => IsMoveReturnAnim(id, state, out _);

    /// <summary>Like <see cref="IsMove"/>, yielding the matching name (empty when none matches).</summary>
    public bool IsMoveReturnAnim(string id, Platform.Animation.AnimatorStateInfo state, out string moveAnim)
    {
        moveAnim = "";
        if (!_charactorMoveAnims.TryGetValue(id, out var names)) return false;
        // The state is only asked whether it bears a given name, so the names are tried in turn
        // until one fits.
        foreach (var name in names)
        {
            if (!state.IsName(name)) continue;
            moveAnim = name;
            return true;
        }
        return false;
    }

    /// <summary>The character's move-animation names, or none when it has no rows.</summary>
    public IReadOnlySet<string>? MoveAnims(string id) => _charactorMoveAnims.GetValueOrDefault(id);
}
