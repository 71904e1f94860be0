using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Cutscenes;
using Platform.Tweens;
using WDE;

namespace QDRuna.Home;

/// <summary>
/// A cutscene action that moves a driver along an authored path over the action's time, turned by the points'
/// forward and up vectors. "path" names the object carrying the path and "driver" the object moved (else the group's actor).
/// </summary>
public sealed class PosCollect : CutsceneAction
{
    public const string KindName = "posCollect";

    public WPath? m_path;
    public GameObject? m_driver;
    public Vector3[] m_pts = [];
    public Vector3 m_pos;
    string pathName = "", driverName = "";

    public override void Configure(DataRecord fields)
    {
        pathName = fields.String("path");
        driverName = fields.String("driver");
    }

    public override void Initialize()
    {
        m_path ??= Find(pathName)?.GetComponent<WPath>();
        m_driver ??= driverName.Length > 0 ? Find(driverName) : Actor;
    }

    GameObject? Find(string name) => name.Length == 0 ? null : Cutscene.Transform.Find(name)?.GameObject ?? GameObject.Find(name);

    public override IEnumerable<RevertInfo> CacheState()
    {
        if (m_driver == null) yield break;
        var t = m_driver.Transform;
        var (position, rotation) = (t.Position, t.Rotation);
        yield return new RevertInfo("pose", () => { if (t) t.SetPositionAndRotation(position, rotation); });
    }

    public override void Trigger()
    {
        if (m_path != null && m_driver != null) m_pts = m_path.GetPointsPos();
    }

    public override void UpdateTime(float runningTime, float deltaTime)
    {
        if (m_path == null || m_driver == null || m_pts.Length == 0) return;
        float t = ActionDuration <= 0 ? 1f : runningTime / ActionDuration;
        m_pos = CatmullRom.Evaluate(m_pts, t);
        m_driver.Transform.Position = m_pos;
        m_driver.Transform.Rotation = m_path.PointRotationAt(t);
    }
}
