using Platform;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// A decor object of the home map that wears one of its numbered looks: the build stages (negative indexes)
/// and the skins (0 and above). Looks are the children of "Skins" named by index, or templates at the row's
/// skin paths loaded on first use; the child "Collider" is the touch area. A tap plays the row's animation and
/// sound and sends the main character to one of the decoration's points.
/// </summary>
public class MapEnviromentObject : MapObject
{
    public const int NoSkinShown = -9999;

    readonly Dictionary<int, GameObject> _skins = [];
    MapSkinAnim? _skinAnim;
    GameObject? _collider;
    bool hasHoldPress;

    public int CurrentSkinIndex { get; private set; } = NoSkinShown;

    /// <summary>The look worn now, or none.</summary>
    public GameObject? CurrSkin => _skins.GetValueOrDefault(CurrentSkinIndex);

    protected override void OnCreate()
    {
        if (Transform.Find("Skins") is { } holder)
        {
            if (_skinAnim != null) QDDebug.LogError("[MapEnvironmentObject]Awake: too many Skins id = " + id);
            _skinAnim = holder.GameObject.GetComponent<MapSkinAnim>() ?? holder.GameObject.AddComponent<MapSkinAnim>();
            _collider = Transform.Find("Collider")?.GameObject;
            foreach (var child in holder.Children.ToList())
            {
                if (!int.TryParse(child.GameObject.Name, out int index))
                    QDDebug.LogError($"[MapEnvironmentObject]Awake: {id} has a skin named {child.GameObject.Name}, which is no number.");
                if (_skins.ContainsKey(index))
                {
                    QDDebug.LogError("[MapEnvironmentObject]Awake: same skin skin.name = " + child.GameObject.Name + ", id = " + id);
                    continue;
                }
                AddSkinForRoot(index, child.GameObject);
                child.GameObject.SetActive(false);
            }
        }
        base.OnCreate();
    }

    public void AddSkinForRoot(int index, GameObject skin) => _skins[index] = skin;

    public void RemoveSkinFormRoot(int index) => _skins.Remove(index);

    public override GameObject? GetSkin(int index) => _skins.GetValueOrDefault(index);

    /// <summary>Wears a look; the same index again only re-applies visibility and the touch area.</summary>
    public override void SetSkin(int index)
    {
        if (index != CurrentSkinIndex)
        {
            CurrSkin?.SetActive(false);
            if (!_skins.ContainsKey(index) && LoadSkin(index) is { } loaded) AddSkinForRoot(index, loaded);
        }
        bool shown = false;
        if (_skins.GetValueOrDefault(index) is { } skin)
        {
            shown = index < 0 || (MapObjectItem is { } row && MapUser is { } user && row.IsShow(user));
            skin.SetActive(shown);
        }
        _collider?.SetActive(shown);
        CurrentSkinIndex = index;
    }

    GameObject? LoadSkin(int index)
    {
        if (_skinAnim == null || MapObjectItem?.SkinPath(index) is not { } path) return null;
        if (AssetUtility.InstantiatePrefab(path) is not { } instance) return null;
        instance.Name = index.ToString();
        instance.Transform.SetParent(_skinAnim.Transform, false);
        return instance;
    }

    public override void PlayAnim(string animName, bool loop, float startTime) => _skinAnim?.PlayAnim(animName, loop, startTime);

    public override void OnClick()
    {
        if (hasHoldPress)
        {
            hasHoldPress = false;
            return;
        }
        if (MapObjectItem is not { } row) return;
        if (row.clickAnim.Length > 0)
        {
            string anim = row.clickAnim;
            if (anim == "Spine") anim = IsActive() && row.clickAnimSpine.Count > 0 ? row.clickAnimSpine[QDRuna.Actions.QDRandom.Next(row.clickAnimSpine.Count)] : "";
            PlayAnim(anim, false, 0);
        }
        PlayClickSound(row.clickSound);
        if (MapManager.Current is { } map && map.GetPoint(row.GetRandomPoint("C1")) is { } point) map.NextPoints = point;
    }

    static void PlayClickSound(string sound)
    {
        if (sound.Length == 0 || SoundManager.Instance is not { } sounds) return;
        if (sound.StartsWith("Assets/Art/AbResources/", StringComparison.Ordinal))
            sounds.PlaySoundBundle(sound.EndsWith(".wav", StringComparison.Ordinal) ? sound : sound + ".wav", 0, 1, false);
        else sounds.PlaySound(sound, 0, 1, false);
    }

    /// <summary>Records whether the press is a long one, so the tap that ends it is swallowed.</summary>
    public override void OnHoldPress(float holdTime)
    {
        base.OnHoldPress(holdTime);
        hasHoldPress = holdTime > 0;
    }
}
