using System.Drawing;
using Game.Tests.Gallery;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// What the screen tour's road has met, for the checks of its order: the screens since a level was last played (the
/// chain of what comes between two levels) and the characters heard speak. Each look of the tour is judged against
/// them and then joins them.
/// </summary>
internal sealed class RoadOrder
{
    readonly List<RoadLook> chain = [];
    readonly HashSet<string> heard = [];

    /// <summary>
    /// The faults of the road's order at one look: <paramref name="screen"/> is the screen in front, named by
    /// <paramref name="entry"/>; <paramref name="arrived"/> tells that the road met it rather than asked for it.
    /// </summary>
    public List<string> Check(ScreenEntry entry, object screen, bool arrived, IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var faults = ScreenChecks.Introductions(drawn, SpeakerOf(), heard).ToList();
        if (LevelInPlay)
        {
            chain.Clear();
            return faults;
        }
        var look = new RoadLook(entry.Name, OpeningOf(screen), arrived, ScreenChecks.ItemsOf(drawn, GalleryRun.ItemIcons, size));
        faults.AddRange(ScreenChecks.ComesAgain(chain, look));
        faults.AddRange(ScreenChecks.RewardSource(chain, look));
        chain.Add(look);
        return faults;
    }

    /// <summary>A level is being played: its board is up and not yet won.</summary>
    static bool LevelInPlay => GameManager.Instance is { isLevelScene: true } && LevelController.Current is { level.isComplete: false } && SucceedPanel.instance == null;

    /// <summary>The request a window or popup stands in (each show has its own); none for a layer, a panel or an overlay.</summary>
    static object? OpeningOf(object screen) => (screen is object[] several ? several[0] : screen) switch
    {
        FairyWindonBase window => window.fairyWindowInfo,
        PopupPanel popup => popup.AnimInfo,
        _ => null,
    };

    /// <summary>The speaker of each line of the close-up table and the name the player knows the speaker by, by the line as the player's language shows it.</summary>
    static Func<string, Speaker?> SpeakerOf()
    {
        var lang = LangConfig.Current;
        var lines = new Dictionary<string, Speaker>();
        foreach (var (id, line) in CloseupConfig.Current.items)
            if (line.speakId.Length > 0)
                lines.TryAdd(ScreenLanguage.Plain(lang.GetLangByKey(DialoguePanel.LineKeyPrefix + id)),
                    new Speaker(line.speakId, QDRuna.Data.UserModel.GetObjectName(line.speakId, GameManager.Instance?.User)));
        return text => lines.TryGetValue(ScreenLanguage.Plain(text), out var speaker) ? speaker : null;
    }
}
