using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// A small duck that flies out of a found egg on the home map's screen canvas, in one of five skins. Its flight
/// is the animation "in"; when that ends the completion runs and the duck goes. <see cref="instanceCount"/> counts
/// the ducks in flight.
/// </summary>
public sealed class FindDucksActivityMapDuckFly : Behaviour
{
    public const string PrefabPath = "Assets/Art/AbResources/Activity/DailyEventFindingDucks/MapDuck.prefab";
    public const string FlyAnim = "in";

    public SkeletonAnimation? skeleton;
    Action? _onComplete;
    bool _done;

    sealed class Count
    {
        public int alive;
    }

    static readonly RuntimeScoped<Count> count = new(() => new Count());

    public static int instanceCount => count.Value.alive;

    protected override void Awake()
    {
        count.Value.alive++;
        skeleton ??= GetComponentInChildren<SkeletonAnimation>(true);
    }

    protected override void OnDestroy() => count.Value.alive--;

    /// <summary>A new flying duck in a random skin "1" to "5"; none (logged) when its template cannot be made.</summary>
    public static FindDucksActivityMapDuckFly? Create()
    {
        if (AssetUtility.InstantiatePrefab(PrefabPath) is not { } made)
        {
            QDDebug.LogError("[FindDucksActivityMapDuckFly] no flying duck at " + PrefabPath);
            return null;
        }
        var fly = made.GetComponent<FindDucksActivityMapDuckFly>() ?? made.AddComponent<FindDucksActivityMapDuckFly>();
        fly.skeleton?.SetSkin(SharedRandom.Range(1, 6).ToString(CultureInfo.InvariantCulture));
        fly.skeleton?.GameObject.SetActive(true);
        return fly;
    }

    /// <summary>Flies from the egg's screen point on the home map's canvas, then runs <paramref name="onComplete"/>.</summary>
    public void Play(Vector3 eggScreenPos, Action? onComplete)
    {
        if (KelEnvController.Current?.uiRoot is { } root)
        {
            Transform.SetParent(root.Transform, false);
            Transform.LocalScale = Vector3.One;
            Transform.LocalRotation = Quaternion.Identity;
            var canvas = root.GetComponent<Canvas>();
            if (root.Transform is RectTransform rect
                && RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(eggScreenPos.X, eggScreenPos.Y), canvas?.WorldCamera, out var local))
                Transform.LocalPosition = new Vector3(local, 0);
        }
        skeleton?.GameObject.SetActive(true);
        _onComplete = onComplete;
        StartRoutine(FlyNextFrame());
    }

    IEnumerator FlyNextFrame()
    {
        yield return null;
        if (skeleton?.AnimationState?.SetAnimation(0, FlyAnim, false) is { } flight) flight.Complete += _ => OnFlyComplete();
        else OnFlyComplete();
    }

    public void OnFlyComplete()
    {
        if (_done) return;
        _done = true;
        _onComplete?.Invoke();
        DestroyImmediate(GameObject);
    }
}
