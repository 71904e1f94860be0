using System.Globalization;
using System.Numerics;
using System.Text;
using Platform;
using Platform.Physics;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The find-ducks object on the home map: the egg points (the children of its first child, "Ducks"), the day's
/// drawn points with whether each duck still waits, and the duck mother. The day's points are kept in a
/// preference shared by the managers of every map; it makes itself <see cref="Instance"/> while it exists.
/// </summary>
public sealed class FindDucksActivityMapDucksManager : ActivityMapBaseController
{
    public const string prefsKey = "MapDucksManager_map_duck_current_points";
    public const string FoundADuckInMapEvent = FindDucksActivityController.FoundADuckInMapEvent;
    public const string BABY_DUCK_SOUND = "Assets/Art/AbResources/Activity/DailyEventFindingDucks/Baby_Duck_3_Calls_Ver_1.wav";
    public const string MOM_DUCK_SOUND = "Assets/Art/AbResources/Activity/DailyEventFindingDucks/Mamma_Duck_Quack_Ver_1.wav";
    public const float HitDistance = 500f;

    public FindDucksMapItem[] EggPoints = [];
    public DuckMomAnimal? duckMom;
    public int totalEasyEggCount = 4;
    public int totalHardEggCount = 3;

    bool _cheatVisiable;

    sealed class Slot
    {
        public FindDucksActivityMapDucksManager? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static FindDucksActivityMapDucksManager? Instance => current.Value.live;

    /// <summary>The day's drawn points, in the draw's or the saved text's order: true while the duck waits.</summary>
    public OrderedDictionary<FindDucksMapItem, bool> CurrentEggPoints { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        current.Value.live = this;
        if (EggPoints.Length == 0) AutoFindChildDuck();
        duckMom ??= GetComponentInChildren<DuckMomAnimal>(true);
        foreach (var point in EggPoints) point.SetVisiable(false);
        Deserialize();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current.Value.live == this) current.Value.live = null;
    }

    static Platform.Storage.Preferences Prefs => Runtime.Current.Preferences;

    void Deserialize()
    {
        CurrentEggPoints.Clear();
        string saved = Prefs.GetString(prefsKey, "");
        if (saved.Length == 0) return;
        foreach (var piece in saved.Split('|'))
        {
            bool found = piece.Contains('_');
            if (!int.TryParse(piece.Replace("_", ""), NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index >= EggPoints.Length)
            {
                QDDebug.Log("[FindDucksActivityMapDucksManager] skipped the saved point \"" + piece + "\" of another map");
                continue;
            }
            CurrentEggPoints.TryAdd(EggPoints[index], !found);
        }
    }

    void Serialize()
    {
        var text = new StringBuilder();
        foreach (var (point, waiting) in CurrentEggPoints)
        {
            int index = Array.IndexOf(EggPoints, point);
            if (index < 0) continue;
            text.Append(index.ToString(CultureInfo.InvariantCulture)).Append(waiting ? "|" : "_|");
        }
        if (text.Length > 0) text.Length--;
        Prefs.SetString(prefsKey, text.ToString());
    }

    /// <summary>The day's draw: easy and hard points, none whose duck still waited at the last save.</summary>
    public void Refresh()
    {
        foreach (var (point, waiting) in CurrentEggPoints)
            if (waiting) point.SetVisiable(false);
        CurrentEggPoints.Clear();
        var saved = Prefs.GetString(prefsKey, "").Split('|');
        var easy = new List<FindDucksMapItem>();
        var hard = new List<FindDucksMapItem>();
        for (int i = 0; i < EggPoints.Length; i++)
        {
            string number = i.ToString(CultureInfo.InvariantCulture);
            if (saved.Contains(number)) continue;
            (EggPoints[i].IsEasy ? easy : hard).Add(EggPoints[i]);
        }
        if (easy.Count < totalEasyEggCount)
        {
            QDDebug.LogError("map egg ESAY point 数量太少");
            return;
        }
        if (hard.Count < totalHardEggCount)
        {
            QDDebug.LogError("map egg HARD point 数量太少");
            return;
        }
        Draw(easy, totalEasyEggCount);
        Draw(hard, totalHardEggCount);
        Serialize();
    }

    void Draw(List<FindDucksMapItem> from, int count)
    {
        for (int k = 0; k < count; k++)
        {
            int pick = SharedRandom.Range(0, from.Count);
            CurrentEggPoints.Add(from[pick], true);
            from.RemoveAt(pick);
        }
    }

    public void ShowDucks()
    {
        foreach (var (point, waiting) in CurrentEggPoints) point.SetVisiable(waiting);
        duckMom?.GameObject.SetActive(true);
        _cheatVisiable = false;
    }

    public void HideDucks(bool hideMom)
    {
        foreach (var point in CurrentEggPoints.Keys) point.SetVisiable(false);
        if (hideMom) duckMom?.GameObject.SetActive(false);
    }

    /// <summary>Forgets the saved points.</summary>
    public void Reset() => Prefs.DeleteKey(prefsKey);

    /// <summary>A tap on the map at a screen point: the colliders under it, nearest first, may find one waiting duck.</summary>
    public void HitDuck(Vector3 pos)
    {
        if (Platform.Rendering.Camera.Main is not { } camera) return;
        var hits = Physics.RaycastAll(camera.ScreenPointToRayFromCamera(new Vector2(pos.X, pos.Y)), HitDistance);
        FindAmong(hits.Select(hit => hit.Collider), camera);
    }

    /// <summary>
    /// The first hit whose collider's grandparent is a drawn point with its duck waiting finds that duck; the rest of
    /// the tap is ignored. True when a duck was found.
    /// </summary>
    public bool FindAmong(IEnumerable<Collider> hits, Platform.Rendering.Camera? camera)
    {
        foreach (var collider in hits)
        {
            var grandparent = collider.Transform.Parent?.Parent;
            if (grandparent == null) continue;
            foreach (var (point, waiting) in CurrentEggPoints)
            {
                if (!waiting || point.Transform != grandparent) continue;
                Found(point, collider, camera);
                return true;
            }
        }
        return false;
    }

    void Found(FindDucksMapItem point, Collider collider, Platform.Rendering.Camera? camera)
    {
        CurrentEggPoints[point] = false;
        point.SetVisiable(false);
        Serialize();
        var screen = camera?.WorldToScreenPoint(collider.Transform.Position) ?? Vector3.Zero;
        EventManager.ExecuteEvent(FoundADuckInMapEvent, screen);
        SoundManager.Instance?.PlaySound(BABY_DUCK_SOUND);
    }

    /// <summary>Development aid: every egg point shows (still only on the highest map).</summary>
    public void CheatShowDuckPoints()
    {
        if (_cheatVisiable) return;
        foreach (var point in EggPoints) point.SetVisiable(true);
        _cheatVisiable = true;
    }

    /// <summary>Authoring aid: the egg points are the children of the first child, in child order.</summary>
    public void AutoFindChildDuck()
    {
        if (Transform.Children.Count == 0) return;
        EggPoints = Transform.Children[0].Children
            .Select(child => child.GameObject.GetComponent<FindDucksMapItem>() ?? child.GameObject.AddComponent<FindDucksMapItem>())
            .ToArray();
    }

    /// <summary>Authoring aid: every egg point takes its "Point/0" child as the duck's parent.</summary>
    public void AutoFindMapDuckChildPoint()
    {
        foreach (var point in EggPoints) point.AutoFindDuckChild();
    }
}
