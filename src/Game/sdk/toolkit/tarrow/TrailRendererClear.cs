using Platform;
using Platform.Rendering;

namespace Tarrow;

/// <summary>
/// Keeps a trail from drawing a streak from where its object was: when the object reappears within the trail's
/// lifetime, the lifetime drops to 0.01 s for 0.02 s and then comes back.
/// </summary>
public sealed class TrailRendererClear : Behaviour
{
    const float ShortLifetime = 0.01f;
    const double Settle = 0.02;

    public TrailRenderer? rend;
    public float time;
    public double hideTime;
    public bool isUpdate;

    double Now => Runtime.Time.ScaledTimeAsDouble;

    protected override void Awake()
    {
        rend = GetComponent<TrailRenderer>();
        if (rend == null)
        {
            Enabled = false;
            return;
        }
        time = rend.Time;
        isUpdate = false;
    }

    protected override void OnDisable()
    {
        isUpdate = false;
        hideTime = Now;
    }

    protected override void OnEnable()
    {
        if (rend == null || Now - hideTime >= time) return;
        rend.Time = ShortLifetime;
        isUpdate = true;
        hideTime = Now - time + Settle;
    }

    protected override void Update()
    {
        if (!isUpdate || rend == null || !(time < Now - hideTime)) return;
        rend.Time = time;
        isUpdate = false;
    }
}
