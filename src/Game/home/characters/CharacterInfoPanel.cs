using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The character popup: the character's portrait, full name, relation and biography from the book's table, then the
/// fun facts the player has learned, in the order learned, one line each under their heading; the frame grows to hold
/// them all. It closes with its close button or the back key.
/// </summary>
public class CharacterInfoPanel : ClosablePopup
{
    public Text? fullName;
    public Text? relation;
    public Text? biography;
    public GameObject? funFact;
    /// <summary>The heading over the fun facts, shown while there is one.</summary>
    public GameObject? factsHeading;
    public Image? photo;

    readonly List<GameObject> _factCopies = [];
    float _frameHeight = -1;

    protected override void Awake()
    {
        base.Awake();
        fullName ??= Child("fullName");
        relation ??= Child("relation");
        biography ??= Child("biography");
        funFact ??= Child("funFact")?.GameObject;
        factsHeading ??= Child("factsHeading")?.GameObject;
        photo ??= GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject.Name == "photo");
    }

    Text? Child(string name) => GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == name);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (_popupPanelAnimInfo?.data is not CharacterInfoBoxData data) return;
        var lang = LangConfig.Current;
        if (photo != null && AssetUtility.CreateCharacterHeadIcon(data.cid, true) is { } head) photo.Sprite = head;
        if (CharacterInfoConfig.Current.characterInfos.GetValueOrDefault(data.cid) is { } row)
        {
            if (fullName != null) fullName.Value = lang.GetLangByKey(row.fullName);
            if (relation != null) relation.Value = lang.GetLangByKey(row.relationship);
            if (biography != null) biography.Value = lang.GetLangByKey(row.biography);
        }
        var book = GameManager.Instance?.User?.GetDataModel<CharacterInfoUserModel>();
        ShowFacts(book?.GetCharacterById(data.cid)?.unlockedFunFacts ?? []);
    }

    internal void ShowFacts(IReadOnlyList<string> learned)
    {
        if (funFact == null) return;
        ClearFactCopies();
        funFact.SetActive(false);
        int position = 0;
        foreach (var id in learned)
        {
            if (!CharacterInfoConfig.Current.funfacts.TryGetValue(id, out var fact))
            {
                Log.Error("Can't get fun fact config:" + id);
                continue;
            }
            var line = position == 0 ? funFact : NewLine(position);
            position++;
            line.SetActive(true);
            if (line.GetComponentInChildren<Text>(true) is { } text) text.Value = LangConfig.Current.GetLangByKey(fact.text);
        }
        factsHeading?.SetActive(position > 0);
        FitFrame(position);
    }

    /// <summary>The frame keeps its own height for up to one fact line and grows by a line for each further one.</summary>
    void FitFrame(int lines)
    {
        if (funFact!.Transform.Parent is not RectTransform frame) return;
        if (_frameHeight < 0) _frameHeight = frame.SizeDelta.Y;
        float height = _frameHeight + FactLineHeight * Math.Max(0, lines - 1);
        frame.SizeDelta = new System.Numerics.Vector2(frame.SizeDelta.X, height);
    }

    const float FactLineHeight = 56;

    /// <summary>A copy of the first line placed below the lines before it.</summary>
    GameObject NewLine(int position)
    {
        var copy = EngineObject.Instantiate(funFact!, funFact!.Transform.Parent);
        if (funFact.Transform is RectTransform first && copy.Transform is RectTransform rect)
            rect.AnchoredPosition = first.AnchoredPosition - new System.Numerics.Vector2(0, FactLineHeight * position);
        _factCopies.Add(copy);
        return copy;
    }

    void ClearFactCopies()
    {
        foreach (var copy in _factCopies) EngineObject.Destroy(copy);
        _factCopies.Clear();
    }
}
