using System.Globalization;
using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Activities;

/// <summary>
/// An egg point on the home map. It shows only on the highest map the player has reached; the first time it shows,
/// one of the two duck models is made under its "Point/0" child, mirrored or not at random.
/// </summary>
public sealed class FindDucksMapItem : Behaviour
{
    public const string MapDuckPrefabPath = "Assets/Art/AbResources/Activity/DailyEventFindingDucks/MapDuck_{0}.prefab";
    public const string SpineParentPath = "Point/0";

    public Transform? spineParent;
    GameObject? _houseDuckSpine;

    /// <summary>Whether the player stands on the highest map reached; the live user's maps by default.</summary>
    public Func<bool> OnHighestMap { get; set; } = DefaultOnHighestMap;

    static bool DefaultOnHighestMap() => GameManager.Instance?.User is { } user && user.CurrentTopMap() == user.CurrentMap;

    /// <summary>An easy point carries "_e_" in its name.</summary>
    public bool IsEasy => GameObject.Name.Contains("_e_", StringComparison.Ordinal);

    public GameObject? DuckModel => _houseDuckSpine;

    protected override void Awake() => spineParent ??= Transform.Find(SpineParentPath);

    public void SetVisiable(bool isVisable)
    {
        bool shown = isVisable && OnHighestMap();
        GameObject.SetActive(shown);
        if (shown && _houseDuckSpine == null && spineParent != null) CreateMapDuck(spineParent);
    }

    public void CreateMapDuck(Transform duckParent)
    {
        string path = MapDuckPrefabPath.Replace("{0}", SharedRandom.Range(0, 2).ToString(CultureInfo.InvariantCulture));
        if (AssetUtility.InstantiatePrefab(path) is not { } duck) return;
        duck.Transform.SetParent(duckParent, false);
        duck.Transform.LocalPosition = Vector3.Zero;
        duck.Transform.LocalRotation = Quaternion.Identity;
        if (SharedRandom.Range(0, 2) == 1) duck.Transform.LocalScale = duck.Transform.LocalScale with { X = -duck.Transform.LocalScale.X };
        _houseDuckSpine = duck;
    }

    /// <summary>Authoring aid: takes "Point/0" as the duck's parent.</summary>
    public void AutoFindDuckChild() => spineParent = Transform.Find(SpineParentPath);
}
