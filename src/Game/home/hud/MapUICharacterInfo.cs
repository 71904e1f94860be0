using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The character strip over the map in the home status CharacterInfo: a row of head icons of every character,
/// the ones the player has met first, sliding in from the right. The heads made on one opening are reused on the next.
/// </summary>
public sealed class MapUICharacterInfo : MapUIBase
{
    public const string CurveIn = "window2_in";
    public const string CurveOut = "window2_out";
    public const float SlideDistance = 2000;
    public const float InDuration = 1f;
    public const float OutDuration = 0.3f;
    public const string BackButtonName = "btnBack";

    public CharacterInfoHeadIcon? headPrefab;
    public RectTransform? headParent;
    public readonly Dictionary<CurveTemplate, Transform> _currCurveTemplates = [];
    public CanvasGroupFade? fade;

    public MapUICharacterInfo() => kelEnvStatus = KelEnvStatus.CharacterInfo;

    protected override void Awake()
    {
        base.Awake();
        var named = GetComponentsInChildren<Transform>(true).GroupBy(t => t.GameObject.Name).ToDictionary(g => g.Key, g => g.First());
        headParent ??= named.GetValueOrDefault("headParent") as RectTransform;
        headPrefab ??= named.GetValueOrDefault("headPrefab")?.GetComponent<CharacterInfoHeadIcon>();
        headPrefab?.GameObject.SetActive(false);
        fade ??= GetComponent<CanvasGroupFade>();
        named.GetValueOrDefault(BackButtonName)?.GetComponent<Button>()?.OnClick.AddListener(OnBackClick);
    }

    RectTransform? Panel => Transform.ChildCount > 0 ? Transform.GetChild(0) as RectTransform : null;

    public override void Show()
    {
        base.Show();
        StopCurves();
        if (Panel is { } panel)
        {
            panel.AnchoredPosition = new Vector2(SlideDistance, panel.AnchoredPosition.Y);
            RunCurve(CurveIn, panel, InDuration, () =>
            {
                if (MapUIInfo.Current is { } box) box.SetUIEventState(true);
            });
        }
        if (fade?.canvasGroup is { } group) group.Alpha = 0;
        fade?.ActionAnim(1, null);
        InitHeads();
    }

    public override void Hide(float delay, KelEnvStatus status, string cutscene, CutsceneStartType type)
    {
        base.Hide(delay, status, cutscene, type);
        StopCurves();
        if (Panel is { } panel) RunCurve(CurveOut, panel, OutDuration, null);
        fade?.ActionAnim(0, null);
    }

    /// <summary>The back button: through the tabbed box when the strip lives in one, else the strip itself leaves for the map.</summary>
    public override bool Back()
    {
        OnBackClick();
        return true;
    }

    public void OnBackClick()
    {
        if (IsHiding) return;
        if (MapUIInfo.Current is { } box && box.GameObject.ActiveInHierarchy) box.OnBackClick();
        else
        {
            SoundManager.Instance?.ButtonOff();
            Hide(OutDuration, KelEnvStatus.Normal, "", CutsceneStartType.None);
        }
    }

    /// <summary>Moves <paramref name="target"/> by the slide distance to the left; without its curve it takes its end place at once and the end runs on the next frame.</summary>
    void RunCurve(string name, Transform target, float duration, Action? over)
    {
        var curve = MapUITask.MakeCurve(name, target, duration);
        if (curve == null)
        {
            target.LocalPosition += new Vector3(-SlideDistance, 0, 0);
            if (over != null) QDActionManager.RunActions(new QDCallFunc(over));
            return;
        }
        curve.endCallBack = () =>
        {
            _currCurveTemplates.Remove(curve);
            Destroy(curve.GameObject);
            over?.Invoke();
        };
        _currCurveTemplates[curve] = target;
        MapUITask.StartCurve(curve, target, 0, -SlideDistance);
    }

    void StopCurves()
    {
        foreach (var (curve, target) in _currCurveTemplates)
        {
            if (curve.IsDestroyed) continue;
            if (curve.target == target) curve.isExecute = false;
            Destroy(curve.GameObject);
        }
        _currCurveTemplates.Clear();
    }

    /// <summary>Fills the strip: met characters first, then by screen index, then in table order; icons of an earlier opening are reused.</summary>
    public void InitHeads()
    {
        if (headParent == null) return;
        headParent.AnchoredPosition = Vector2.Zero;
        var book = GameManager.Instance?.User?.GetDataModel<CharacterInfoUserModel>();
        var list = CharacterInfoConfig.Current.characterList;
        SortHeads(list, id => book?.GetCharacterById(id) != null);
        var existing = headParent.GetComponentsInChildren<CharacterInfoHeadIcon>(true).Where(i => i != headPrefab && i.Transform.Parent == headParent).ToList();
        var heads = Runtime.Templates.Exists(CharacterHeadIconCollection.TEMPLATE)
            ? AssetUtility.InstantiatePrefab(CharacterHeadIconCollection.TEMPLATE)?.GetComponent<CharacterHeadIconCollection>() : null;
        for (int i = 0; i < list.Count; i++)
        {
            var icon = i < existing.Count ? existing[i] : CreateHead();
            if (icon == null) continue;
            icon.GameObject.SetActive(true);
            var character = list[i];
            var record = book?.GetCharacterById(character.characterId);
            bool locked = record == null;
            icon.Display(character.characterId, record?.NewInfoToCheck == true, locked, heads?.GetHeadIcon(character.screenIndex, locked), heads?.silhouetteMat);
        }
        if (heads != null) Destroy(heads.GameObject);
    }

    /// <summary>Sorts in place: met characters first, then by screen index, then by the rows' table order.</summary>
    public static void SortHeads(List<CharacterInfoItem> list, Func<string, bool> met)
    {
        var order = list.Select((item, index) => (item, index)).ToDictionary(p => p.item, p => p.index);
        list.Sort((a, b) =>
        {
            int byMet = met(b.characterId).CompareTo(met(a.characterId));
            if (byMet != 0) return byMet;
            int byScreen = a.screenIndex.CompareTo(b.screenIndex);
            return byScreen != 0 ? byScreen : order[a].CompareTo(order[b]);
        });
    }

    CharacterInfoHeadIcon? CreateHead()
    {
        if (headPrefab == null || headParent == null) return null;
        var copy = Instantiate(headPrefab.GameObject);
        copy.Transform.SetParent(headParent, false);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalPosition = Vector3.Zero;
        var icon = copy.GetComponent<CharacterInfoHeadIcon>()!;
        var named = copy.GetComponentsInChildren<Transform>(true).GroupBy(t => t.GameObject.Name).ToDictionary(g => g.Key, g => g.First());
        icon.head ??= named.GetValueOrDefault("head")?.GetComponent<Image>();
        icon.name ??= named.GetValueOrDefault("name")?.GetComponent<Text>();
        icon.notiIcon ??= named.GetValueOrDefault("noti")?.GameObject;
        copy.GetComponent<Button>()?.OnClick.AddListener(icon.OnClick);
        return icon;
    }
}
