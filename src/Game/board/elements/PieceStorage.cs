using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// Where the board's pieces come from. A level's set-up opens its lease, and every piece the board makes from then on
/// is lent to that level; when the level ends (its controller goes with the level scene) the lease gives them all
/// back, and the next level of the same runtime makes its pieces again from them instead of anew. A piece made again
/// is a new piece in every value, with a number of its own; only pieces of an ended level are made again, and nothing
/// of an ended level is read any more. Pieces made while no level is lending are plain new ones.
/// </summary>
public sealed class PieceStorage
{
    static readonly RuntimeScoped<PieceStorage> storage = new(() => new PieceStorage());

    readonly Stack<ElementModel> free = new();
    Lease? lending;

    /// <summary>Pieces given back by ended levels, waiting to be made again.</summary>
    public static int FreeCount => storage.Value.free.Count;

    /// <summary>Opens the lease of a level being set up: the pieces made from now on are lent to it.</summary>
    public static Lease BeginLevel()
    {
        var current = storage.Value;
        return current.lending = new Lease(current);
    }

    /// <summary>A new piece: made again from a piece of an ended level where the storage holds one.</summary>
    public static ElementModel Make(ElementType type, int subType, ElementColor color, int hp, int rowSpan, int colSpan,
        ElementColor targetColor, int targetNum, int colorId, Direction direction)
    {
        var current = storage.Value;
        if (current.lending is not { } lease) return new ElementModel(type, subType, color, hp, rowSpan, colSpan, targetColor, targetNum, colorId, direction);
        ElementModel piece;
        if (current.free.TryPop(out var reused))
        {
            reused.Remake(type, subType, color, hp, rowSpan, colSpan, targetColor, targetNum, colorId, direction);
            piece = reused;
        }
        else piece = new ElementModel(type, subType, color, hp, rowSpan, colSpan, targetColor, targetNum, colorId, direction);
        lease.lent.Add(piece);
        return piece;
    }

    /// <summary>A new piece of a setting.</summary>
    public static ElementModel Make(ElementConfig conf)
        => Make(conf.type, conf.subType, conf.color, conf.hp, conf.rowSpan, conf.colSpan, conf.targetColor, conf.targetNum, conf.colorGroupId, conf.direction);

    /// <summary>The pieces lent to one level.</summary>
    public sealed class Lease
    {
        readonly PieceStorage owner;
        internal readonly List<ElementModel> lent = [];
        bool ended;

        internal Lease(PieceStorage owner) => this.owner = owner;

        /// <summary>Pieces lent so far.</summary>
        public int Count => lent.Count;

        /// <summary>The level has ended: its pieces go back to the storage (once; later calls do nothing).</summary>
        public void End()
        {
            if (ended) return;
            ended = true;
            if (ReferenceEquals(owner.lending, this)) owner.lending = null;
            foreach (var piece in lent) owner.free.Push(piece);
            lent.Clear();
        }
    }
}
