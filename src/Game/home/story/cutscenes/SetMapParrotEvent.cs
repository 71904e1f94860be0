using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>
/// A cutscene step that moves the map's parrot to the step's place ("position", "rotation" in degrees): with
/// "fly" along the curve template "curve" over "duration" seconds (3 by default), turning to its landing facing in
/// the last "fallTime" seconds (1 by default), holding the cutscene until it lands when "pause" is set; without it
/// the parrot is put there at once. A step that ends before the landing lands the parrot.
/// </summary>
public sealed class SetMapParrotEvent : PausingEvent
{
    public const string KindName = "setMapParrot";

    public bool fly;
    public string curveName = "";
    public float duration = 3, fallTime = 1;
    Vector3 _position;
    Quaternion _rotation = Quaternion.Identity;
    bool _moveFinished = true;

    public override void Configure(DataRecord fields)
    {
        WillPause = fields.Bool("pause");
        fly = fields.Bool("fly");
        curveName = fields.String("curve");
        duration = fields.Float("duration", 3);
        fallTime = fields.Float("fallTime", 1);
        _position = fields.Vector3("position");
        _rotation = EulerMath.FromEuler(fields.Vector3("rotation"));
    }

    protected override void OnTrigger()
    {
        if (MapParrot.instance is not { } parrot)
        {
            EndEvent();
            return;
        }
        if (!fly)
        {
            parrot.SetPoint(_position, _rotation);
            EndEvent();
            return;
        }
        _moveFinished = false;
        parrot.SetFlyPoint(curveName, duration, fallTime, _position, _rotation, OnLanded);
    }

    void OnLanded()
    {
        _moveFinished = true;
        EndEvent();
    }

    protected override void OnEnd()
    {
        if (_moveFinished) return;
        _moveFinished = true;
        MapParrot.instance?.FlyFinish();
    }
}
