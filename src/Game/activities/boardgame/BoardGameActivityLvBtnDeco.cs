/*
 * Gives the map's play buttons the board game's picture and keeps track of the one live
 * decoration. Awake puts the component into a runtime-scoped slot, OnDestroy empties it, and the
 * event's controller hands out whatever the slot holds, which may be null.
 */
using Platform;

namespace QDRuna.Activities;

/// <summary>The board game's picture on the map's play buttons; while it exists it is <see cref="Instance"/>.</summary>
public sealed class BoardGameActivityLvBtnDeco : ActivityMapPlayBtnDeco
{
    public const string AssetPath = "Assets/Art/AbResources/Activity/BoardGame/BoardGame_LevelIcon.png";

    sealed class Slot
    {
        public BoardGameActivityLvBtnDeco? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static BoardGameActivityLvBtnDeco? Instance => current.Value.live;

    public override ActivityType GetActivityType() => ActivityType.BoardGame;

    public override string GetAssetPath() => AssetPath;

    protected override void Awake() => current.Value.live = this;

    protected override void OnDestroy()
    {
        if (current.Value.live == this) current.Value.live = null;
    }
}
