using System.Numerics;
using Platform;

namespace QDRuna.Activities;

/// <summary>
/// The popup board's token: it stands on a cell, hops from cell to cell in an arc ("move1_" along a side, "move2_"
/// round a corner, then the direction of the side it leaves) and bounces on arrival. The board window advances it
/// by the frame time, so a walk looks the same at any frame rate.
/// </summary>
public sealed class BoardGameActivityCheer : Behaviour
{
    public const float HopHeight = 60f;
    public const double ArrivedSeconds = DiceBoard.ArrivedSeconds;

    Vector3 _from, _to;
    double _hopLength, _hopTime = -1;
    double _arrivedTime = -1;

    /// <summary>The animation last started: "open", "close", "move1_lu" …, "arrived" or "still".</summary>
    public string Anim { get; private set; } = "still";
    public bool IsHopping => _hopTime >= 0;

    public void ShowAnim() => Anim = "open";

    public void HideAnim() => Anim = "close";

    public void Put(Vector3 position)
    {
        _hopTime = -1;
        _arrivedTime = -1;
        Transform.LocalPosition = position;
        Anim = "still";
    }

    /// <summary>Starts a hop between two cells; answers its length in seconds.</summary>
    public double Move(BoardGameActivitySideType fromType, BoardGameActivitySideType toType, Vector3 from, Vector3 to, double seconds, bool last)
    {
        Anim = (fromType == toType ? "move1_" : "move2_") + Direction(fromType);
        _from = from;
        _to = to;
        _hopLength = seconds;
        _hopTime = 0;
        _arrivedTime = last ? 0 : -1;
        return seconds;
    }

    static string Direction(BoardGameActivitySideType side) => side switch
    {
        BoardGameActivitySideType.LeftBottom => "lu",
        BoardGameActivitySideType.LeftUp => "ru",
        BoardGameActivitySideType.RightUp => "rd",
        _ => "ld",
    };

    public void Tick(double dt)
    {
        if (_hopTime >= 0) StepHop(dt);
        else if (_arrivedTime >= 0) StepArrived(dt);
    }

    void StepHop(double dt)
    {
        _hopTime += dt;
        double t = _hopLength <= 0 ? 1 : Math.Min(1, _hopTime / _hopLength);
        var flat = Vector3.Lerp(_from, _to, (float)t);
        Transform.LocalPosition = flat + new Vector3(0, HopHeight * (float)(4 * t * (1 - t)), 0);
        if (t < 1) return;
        _hopTime = -1;
        Transform.LocalPosition = _to;
        if (_arrivedTime >= 0) Anim = "arrived";
    }

    /// <summary>A squash on arrival, then "still".</summary>
    void StepArrived(double dt)
    {
        _arrivedTime += dt;
        double t = Math.Min(1, _arrivedTime / ArrivedSeconds);
        float squash = (float)(0.15 * Math.Sin(Math.PI * t));
        Transform.LocalScale = new Vector3(1 + squash, 1 - squash, 1);
        if (t < 1) return;
        _arrivedTime = -1;
        Transform.LocalScale = Vector3.One;
        Anim = "still";
    }
}
