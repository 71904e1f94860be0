using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Utils;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// Animates a shuffle the matcher has already made: every moved piece leaves its place, circles the centre of the
/// camera window with the others and lands on its new cell. Done when the longest flight ends.
/// </summary>
public sealed class ShuffleCmd : BaseCommand
{
    const float StartWait = 0.6f, OutTime = 0.25f, CircleTime = 1.4f, UnturnTime = 0.12f;
    const float OvershootTime = 0.06f, SettleTime = 0.23f;
    const float CircleRadius = 0.9f, CircleStartRadius = 3f;
    const float RadToDeg = 57.29578f;

    public readonly List<CellModel> shuffleList;
    readonly Grid? _grid;

    public ShuffleCmd(List<CellModel> cellList)
    {
        shuffleList = cellList;
        _grid = LevelController.Current?.currGridView;
    }

    public override string ToString() => "ShuffleCmd";

    public override void Start()
    {
        float duration = ShuffleAnim(shuffleList);
        var centre = ViewportCentre();
        // A round played without views (the headless player, the level robot's simulation) has nothing to animate:
        // the pieces already stand on their new cells.
        var host = _grid?.GameObject;
        if (host == null)
        {
            Done();
            return;
        }
        var effects = EffectController.Current;
        host.RunAction(new QDSequence(
            new QDDelayTime(0.2f), new QDCallFunc(() => effects?.ShowShuffleElim(centre)),
            new QDDelayTime(0.25f), new QDCallFunc(() => effects?.ShowShuffleHoleElim(centre))));
        host.RunAction(new QDSequence(new QDDelayTime(duration), new QDCallFunc(Done)));
        SoundManager.Instance?.Shuffle();
    }

    static Vector3 ViewportCentre()
        => GridCamera.current?.viewport is { } viewport ? new Vector3(viewport.centerX, viewport.centerY, 0) : Vector3.Zero;

    /// <summary>Starts the flights of the listed pieces that have a view; answers the longest flight's seconds (0 for none).</summary>
    public float ShuffleAnim(List<CellModel> list)
    {
        var c = ViewportCentre();
        float longest = 0f;
        foreach (var cell in list)
            if (_grid?.GetElement(cell.element) is { } view) longest = Math.Max(longest, Fly(view, cell, c));
        return longest;
    }

    static float Fly(Element view, CellModel cell, Vector3 c)
    {
        AssetUtility.Mask(view.GameObject, false);
        view.SetOrderLayerId(20, SortingLayers.NameToId(GridDisplayData.Grid_SortingLayer));
        var local = view.Transform.LocalPosition;
        var flight = Plan(new Vector3(local.X, local.Y, 0), new Vector3(cell.col, cell.row, 0), c);
        float z = local.Z;
        view.GameObject.RunAction(new QDSequence(
            new QDDelayTime(StartWait),
            new QDEaseIn(new QDMoveTo(OutTime, flight.w with { Z = z }, false), 1f),
            new QDRotateMoveRoundTo(CircleTime, CircleRadius, CircleStartRadius, c with { Z = z }, flight.startAngle, flight.angleSpan),
            new QDSpawn(new QDRotateTo(UnturnTime, 0, 0, 0), new QDMoveTo(flight.landTime, flight.m with { Z = z }, false)),
            new QDMoveTo(OvershootTime, flight.b with { Z = z }, false),
            new QDMoveTo(SettleTime, flight.a with { Z = z }, false),
            new QDMoveTo(SettleTime, flight.t with { Z = z }, false),
            new QDCallFunc(() => Land(view))));
        return StartWait + OutTime + CircleTime + Math.Max(UnturnTime, flight.landTime) + OvershootTime + 2 * SettleTime;
    }

    static void Land(Element view)
    {
        if (view.IsDestroyed) return;
        view.Transform.LocalRotation = Quaternion.Identity;
        view.ResetPosition();
        view.SetOrderLayerId(0, SortingLayers.NameToId("Default"));
        if (view.isGridMasked) AssetUtility.Mask(view.GameObject, true);
    }

    /// <summary>The way points of one flight, from its view at p to its cell at t, about the centre c.</summary>
    public readonly record struct Flight(Vector3 w, Vector3 m, Vector3 a, Vector3 b, Vector3 t, float landTime, float startAngle, float angleSpan);

    public static Flight Plan(Vector3 p, Vector3 t, Vector3 c)
    {
        float d = (p - c).Length();
        var v = MathUtil.Lerp(c, p, d == 0 ? 3f : 3f / d);
        var w = c + Vector3.Transform(v - c, Quaternion.CreateFromAxisAngle(new Vector3(0, 0, -1), 30f / RadToDeg));
        float toCell = (t - c).Length();
        float e = toCell == 0 ? 1f : toCell;
        bool near = e < 2;
        var m = MathUtil.Lerp(c, t, Math.Max(toCell, near ? 1.4f : 2f) / e * 1.1f);
        float angleW = MathF.Atan2(w.Y - c.Y, w.X - c.X) * RadToDeg;
        float angleM = MathF.Atan2(m.Y - c.Y, m.X - c.X) * RadToDeg;
        float g = (angleW - angleM) % 360f;
        if (g < 0) g += 360f;
        return new Flight(w, m, MathUtil.Lerp(c, t, 0.95f), MathUtil.Lerp(c, t, 1.05f), t, near ? 0.4f : 0.25f, angleW, -(g + 360f));
    }
}
