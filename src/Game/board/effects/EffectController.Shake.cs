using System.Numerics;
using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>The bomb ripple's start and the board shake: one shake at a time, never the same pattern twice running.</summary>
public sealed partial class EffectController
{
    public EffectCameraHolder? effectCameraHolder;

    public bool beShakeBoard;
    public int lastShakeBoardIndex;
    /// <summary>Seconds of one step of a board shake.</summary>
    public float boardShakeTime = 0.04f;
    public readonly List<List<Vector3>> boardShakeOffestV3 = [];
    public List<Vector3> boardShakeLeftUp = [new(-0.12f, 0.1f, 0), new(0.08f, -0.07f, 0), new(-0.04f, 0.03f, 0), Vector3.Zero];
    public List<Vector3> boardShakeLeftDown = [new(-0.12f, -0.1f, 0), new(0.08f, 0.07f, 0), new(-0.04f, -0.03f, 0), Vector3.Zero];
    public List<Vector3> boardShakeRightUp = [new(0.12f, 0.1f, 0), new(-0.08f, -0.07f, 0), new(0.04f, 0.03f, 0), Vector3.Zero];
    public List<Vector3> boardShakeRightDown = [new(0.12f, -0.1f, 0), new(-0.08f, 0.07f, 0), new(0.04f, -0.03f, 0), Vector3.Zero];

    void FillShakePatterns()
    {
        boardShakeOffestV3.Clear();
        boardShakeOffestV3.Add(boardShakeLeftUp);
        boardShakeOffestV3.Add(boardShakeLeftDown);
        boardShakeOffestV3.Add(boardShakeRightDown);
        boardShakeOffestV3.Add(boardShakeRightUp);
    }

    /// <summary>Starts a ripple wave of the kind at a world point, when the ripple is switched on.</summary>
    public void ShowEffectCameraHolder(Vector3 effectPos, EffectCameraHolder.EffectCameraType type)
    {
        if (GameBaseInit.Instance is { bePropElementBombShader: true } && effectCameraHolder != null) effectCameraHolder.Show(effectPos, type);
    }

    /// <summary>The world point of a cell's centre in the board effect layer.</summary>
    public Vector3 CellWorldPosition(int row, int col)
        => gridEffectsHolder?.TransformPoint(new Vector3(col, row, 0)) ?? new Vector3(col, row, 0);

    /// <summary>The pattern a shake uses after <paramref name="last"/>, from a draw in [0, count): a repeat takes the next one.</summary>
    public static int NextShakeIndex(int drawn, int last, int count) => drawn == last ? (drawn + 1) % count : drawn;

    /// <summary>Shakes the board once through a random pattern, each step an offset from where the board stood; dropped while a shake runs.</summary>
    public void ShowEffectShakeBoard()
    {
        if (beShakeBoard || boardShakeOffestV3.Count == 0 || LevelController.Current?.board is not { } board) return;
        beShakeBoard = true;
        var origin = board.Position;
        int index = NextShakeIndex(ViewRandom.Next(boardShakeOffestV3.Count), lastShakeBoardIndex, boardShakeOffestV3.Count);
        var steps = new List<QDFiniteTimeAction>();
        foreach (var offset in boardShakeOffestV3[index]) steps.Add(new QDMoveTo(boardShakeTime, origin + offset, true));
        steps.Add(new QDCallFunc(() => beShakeBoard = false));
        board.GameObject.RunActions([.. steps]);
        lastShakeBoardIndex = index;
    }
}
