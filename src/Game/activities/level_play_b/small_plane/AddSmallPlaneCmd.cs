using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>
/// The small-plane event's planes: in one frame a plane flies from the plane bar to each chosen piece, and each
/// piece turns into a Square bomb as its plane lands. The board waits for the command, which ends once 2 s
/// have passed, however many planes flew.
/// </summary>
public sealed class AddSmallPlaneCmd : BaseCommand
{
    public const string FlyCurve = "ActivitySmallPlaneFlyCurve1";
    const double Lifetime = 2.0;

    readonly CellModel[] availableCells;
    readonly int useCountThisRound;
    double _time;

    public AddSmallPlaneCmd(CellModel[] availableCells, int count)
    {
        this.availableCells = availableCells;
        useCountThisRound = Math.Clamp(count, 0, availableCells.Length);
    }

    /// <summary>How many planes this command launches.</summary>
    public int useCount => useCountThisRound;

    public override string ToString() => "AddSmallPlaneCmd";

    public override void Start()
    {
        base.Start();
        Fly();
        beWaiting = true;
    }

    void Fly()
    {
        var start = GamePanel.Instance?.GetLightFlyTargetPos() ?? System.Numerics.Vector3.Zero;
        var view = LevelController.Current?.currGridView;
        var engine = Board.Engine.Instance;
        for (int i = 0; i < useCountThisRound; i++)
        {
            if (availableCells[i].element is not { } piece) continue;
            var target = view?.GetElement(piece)?.Transform.Position ?? new System.Numerics.Vector3(piece.col, piece.row, 0);
            float duration = EffectController.Current?.SmallPlaneFlyCurve(new System.Numerics.Vector2(start.X, start.Y), target, FlyCurve) ?? 0f;
            var bomb = ElementModel.CreateBomb(BombType.Square, ElementColor.None);
            engine.ReplaceElementSmallPlaneEvent(piece, bomb, duration - Time.DeltaTime, 0f);
        }
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (isDone) return;
        _time += deltaTime;
        if (_time > Lifetime) Done();
    }
}
