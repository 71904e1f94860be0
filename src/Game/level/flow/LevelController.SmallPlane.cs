using System.Numerics;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The small-plane event in the level: a full plane bar launches the planes of the saved streak onto plain
/// pieces (only when more such pieces wait than planes), and every special piece that goes off sends its lights
/// to the bar.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>Planes owed for the current fill; -1 until first asked.</summary>
    int _remainCountSmallPlane = -1;

    static bool SmallPlaneCounts()
        => ActivityManager.Instance?.IsCanGetAwardsInLevel(ActivityType.SmallPlane, GameManager.Instance?.CurrLevelStatus) == true;

    static SmallPlaneActivityController? SmallPlaneController
        => ActivityManager.Instance?.GetController<SmallPlaneActivityController>(ActivityType.SmallPlane);

    /// <summary>Launches the planes of a full bar; true when they are under way (the engine then runs a round).</summary>
    public bool AddSmallPlaneEventToBoard()
    {
        if (!SmallPlaneCounts() || GamePanel.Instance is not { } panel || !panel.CanGeneratePlane()) return false;
        if (_remainCountSmallPlane < 1)
        {
            _remainCountSmallPlane = SmallPlaneController?.GetProducePlaneNum() ?? 0;
            if (_remainCountSmallPlane < 0) _remainCountSmallPlane = 0;
            if (_remainCountSmallPlane == 0) return false;
        }
        int count = _remainCountSmallPlane;
        if (GetCellsPropReplace() is not { } cells || cells.Length <= count) return false;
        _remainCountSmallPlane = 0;
        panel.GenerateSmallPlaneFinish();
        var engine = Board.Engine.Instance;
        engine.StartSmallPlaneCmd(cells, count);
        engine.isStable = false;
        return true;
    }

    /// <summary>A special piece went off: its lights fly from the piece to the plane bar after the delay.</summary>
    public void OnCollectElementForSmallPlane(ElementModel? element1, int lightCount, SwapType swapType, float delayTime)
    {
        if (element1 == null || level is not { isComplete: false }) return;
        if (!SmallPlaneCounts() || currGridView?.GetElement(element1) is not { } view || !element1.isBomb) return;
        if (SmallPlaneController is not { } controller) return;
        var position = view.Transform.Position;
        FlyLightsLater(controller, position with { Z = position.Z - 0.1f }, lightCount, swapType, delayTime);
    }

    /// <summary>A plane missile carried a blast to a point: its lights fly from there after the delay.</summary>
    public void OnCollectElementForSmallPlane(Vector3 targetPos, int lightCount, SwapType swapType, float delayTime)
    {
        if (level is not { isComplete: false } || !SmallPlaneCounts() || SmallPlaneController is not { } controller) return;
        FlyLightsLater(controller, targetPos, lightCount, swapType, delayTime);
    }

    static void FlyLightsLater(SmallPlaneActivityController controller, Vector3 from, int lightCount, SwapType swapType, float delayTime)
        => Timers.Inst.Add(Math.Max(delayTime, 0.001f), 1, _ => controller.LightFlyEffect(from.X, from.Y, from.Z, lightCount, swapType));
}
