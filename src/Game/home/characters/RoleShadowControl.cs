using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.Home;

/// <summary>A character's shadow: it follows <see cref="transFollow"/> every frame; its particle object draws at <see cref="ordelLayer"/>.</summary>
public sealed class RoleShadowControl : Behaviour
{
    public Transform? transFollow;
    public Transform? transParent;
    public GameObject? parObj;
    public Vector3 pos;
    public int ordelLayer = 4;

    protected override void Awake()
    {
        if (parObj?.GetComponent<Renderer>() is { } renderer) renderer.SortingOrder = ordelLayer;
    }

    protected override void Update()
    {
        if (transFollow == null) return;
        pos = transFollow.Position;
        Transform.Position = pos;
    }
}
