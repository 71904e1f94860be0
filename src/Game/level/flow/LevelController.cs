using Platform;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The running level of the level scene, reached through <see cref="Current"/> while its component lives. It
/// owns the level model and the level log and answers the board model's calls about the level in play.
/// </summary>
public sealed partial class LevelController : Behaviour
{
    sealed class Slot
    {
        public LevelController? current;
    }

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    /// <summary>The running level controller, none outside a level.</summary>
    public static LevelController? Current
    {
        get
        {
            var current = slot.Value.current;
            return current == null ? null : current;
        }
    }

    public LevelModel? level { get; set; }
    public LevelLog? levelLog { get; set; }
    public LevelSkinType levelSkinType { get; set; } = LevelSkinType.Normal;

    protected override void Awake()
    {
        slot.Value.current = this;
        Sdk.SDKDataExtra.IsGaming = true;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(slot.Value.current, this)) return;
        slot.Value.current = null;
        Sdk.SDKDataExtra.IsGaming = false;
    }

    /// <summary>Copies the level's moves left into the level log.</summary>
    public void OnMoveChanged(int value)
    {
        if (levelLog != null && level != null) levelLog.currMoves = level.moves;
    }

    /// <summary>Takes every collectible the current grid has just freed off the grid, so none is reported twice.</summary>
    public void CleanCollection()
    {
        var grid = level?.currentGrid;
        if (grid == null || grid.cleanCollections.Count == 0) return;
        foreach (var collection in grid.cleanCollections) grid.collections.Remove(collection);
    }
}
