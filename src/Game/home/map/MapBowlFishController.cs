using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;

namespace QDRuna.Home;

/// <summary>
/// The fish of one fish-bowl decor. A finger held on the bowl (over its "MapBowl" collider, not over the UI)
/// sends every fish swimming fast after it; a cutscene can make them appear or swim to a point.
/// </summary>
public sealed class MapBowlFishController : Behaviour
{
    public const string BowlLayer = "MapBowl";
    public const float RayLength = 1000;

    public readonly List<MapBowlFish> fishs = [];
    public MapEnviromentObject? mapObj;

    protected override void Awake() => fishs.AddRange(GetComponentsInChildren<MapBowlFish>());

    protected override void OnEnable() => mapObj = GetComponentInParent<MapEnviromentObject>(true);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.TouchCount == 0 || Platform.UI.Stage.Inst.IsTouchOnUI || Camera.Main is not { } camera) return;
        if (Physics.Raycast(camera.ScreenPointToRayFromCamera(input.GetTouch(0).Position), out var hit, RayLength, LayerMask.GetMask(BowlLayer))) ChaseTouch(hit.Point);
    }

    /// <summary>Every fish not already after exactly this point swims fast to it.</summary>
    public void ChaseTouch(Vector3 point)
    {
        foreach (var fish in fishs)
            if (!fish.CheckSamePoint(point)) fish.SetEndPoint(point, true);
    }

    public void SetFishAppear()
    {
        foreach (var fish in fishs)
        {
            fish.GameObject.SetActive(true);
            fish.SetAppear();
        }
    }

    public void SetEndPoint(Transform endTF)
    {
        foreach (var fish in fishs)
            if (fish.GameObject.ActiveInHierarchy && fish.State == MapBowlFish.FishState.Idle) fish.SetEndPoint(endTF.Position, false);
    }

    public void SetFishActive()
    {
        bool active = mapObj?.IsActive() == true;
        foreach (var fish in fishs) fish.GameObject.SetActive(active);
    }

    public void ResetBornPoint()
    {
        foreach (var fish in fishs) fish.ResetBornPoint();
    }
}
