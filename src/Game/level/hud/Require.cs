/*
 * Turns one TargetModel into the state of a goal icon's widgets. InitView chooses that state by
 * place, and the property setters push each change to the widgets at once through RefreshNumber,
 * RefreshMarks and RefreshPicture. On the top bar SetUpTopBar may put a skeletal icon in place of
 * the flat picture. InitView ends by handing the visible object to the collect effect, so it has
 * to run before ShowCollectAnimAndPlaySound can animate anything.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// A goal icon of engine UI widgets (template "Level/Require/RequireIcon"), set up for its place by
/// <see cref="RequireType"/>: the goal's picture or skeletal icon, the number still needed, the completed and
/// not-completed marks, and the arrive and complete effects.
/// </summary>
public sealed class Require : Behaviour
{
    public const string TemplatePath = "Level/Require/RequireIcon";
    const int Lollipop = 111;

    /// <summary>
    /// Awake looks up by child name those left null, except itemSpine, which SetUpTopBar creates;
    /// once itemSpine is set, InitView no longer chooses a picture.
    /// </summary>
    public GameObject? complete, uncomplete, itemSpine;
    public Text? numLabel;
    public Image? numBg, itemRender, itemRenderBg;
    public Transform? spineParentTF;

    readonly TargetCollectEffect _targetCollectEffect = new();
    TargetType _targetType;
    int _num;
    bool _showNum, _completed, _showCompleted;
    /// <summary>
    /// _currIconDir holds the name loaded last, so that RefreshPicture can skip loading the same
    /// picture twice.
    /// </summary>
    string _uncompletedIconDir = "", _completedIconDir = "", _currIconDir = "";

    /// <summary>
    /// Kinds without an entry get a zero offset from GetCollectFlyTargetOffset.
    /// </summary>
    static readonly Dictionary<TargetType, Vector3> _collectFlyTargetOffset = new()
    {
        [TargetType.CupCake] = new(0.2f, 0, 0),
        [TargetType.Waffle] = new(0.1f, -0.1f, 0),
        [TargetType.Alternater] = new(0.2f, -0.1f, 0),
        [TargetType.Button] = new(0, -0.1f, 0),
        [TargetType.Umbrella] = new(0.15f, -0.11f, 0),
        [TargetType.Bear] = new(-0.02f, -0.22f, 0),
        [TargetType.Table] = new(0.2f, 0.05f, 0),
        [TargetType.CuckooClock] = new(0.2f, 0.04f, 0),
        [TargetType.Clock] = new(0.06f, -0.06f, 0),
    };

    public TargetType targetType => _targetType;
    public TargetCollectEffect CollectEffect => _targetCollectEffect;

    protected override void Awake()
    {
        complete ??= Transform.Find("Image")?.GameObject;
        uncomplete ??= Transform.Find("uncomplete")?.GameObject;
        numLabel ??= Transform.Find("geshu")?.GetComponent<Text>();
        numBg ??= Transform.Find("numBg")?.GetComponent<Image>();
        itemRender ??= Transform.Find("itemRender")?.GetComponent<Image>();
        itemRenderBg ??= Transform.Find("itemRenderBg")?.GetComponent<Image>();
        // Falls back to the icon's own transform, so a skeletal icon has a parent even without a
        // "mubiao" child.
        spineParentTF ??= Transform.Find("mubiao") ?? Transform;
    }

    /// <summary>
    /// The value is stored even while the number is hidden; the label receives it when ShowNum
    /// turns on.
    /// </summary>
    public int num { get => _num; set { _num = value; RefreshNumber(); } }
    public bool ShowNum { get => _showNum; set { _showNum = value; RefreshNumber(); } }
    /// <summary>
    /// Completion decides both which mark shows and which picture name applies, hence the two
    /// refreshes.
    /// </summary>
    public bool Completed { get => _completed; set { _completed = value; RefreshMarks(); RefreshPicture(); } }
    public bool ShowCompleted { get => _showCompleted; set { _showCompleted = value; RefreshMarks(); } }
    public string UncompletedIconDir { get => _uncompletedIconDir; set { _uncompletedIconDir = value ?? ""; RefreshPicture(); } }
    public string CompletedIconDir { get => _completedIconDir; set { _completedIconDir = value ?? ""; RefreshPicture(); } }
    public string CurrIconDir => _currIconDir;

    void RefreshNumber()
    {
        if (numLabel != null)
        {
            if (_showNum) numLabel.Value = _num.ToString();
            numLabel.GameObject.SetActive(_showNum);
        }
        numBg?.GameObject.SetActive(_showNum);
    }

    void RefreshMarks()
    {
        // With _showCompleted off both marks hide; with it on exactly one of the two is active.
        complete?.SetActive(_showCompleted && _completed);
        uncomplete?.SetActive(_showCompleted && !_completed);
    }

    void RefreshPicture()
    {
        // The uncompleted name wins only if it is set and the goal is open. With "x_f" and "x", an
        // open goal shows "x_f" and a completed one "x"; with no uncompleted name both states show
        // "x".
        var name = _uncompletedIconDir.Length > 0 && !_completed ? _uncompletedIconDir : _completedIconDir;
        if (name == _currIconDir) return;
        _currIconDir = name;
        if (itemRender != null) itemRender.Sprite = AssetUtility.CreateRequireImage(name, true);
    }

    static bool IsLollipop(TargetModel goal) => goal.type == ItemType.Element && goal.subType == Lollipop;

    /// <summary>Sets the icon up for its place.</summary>
    public void InitView(RequireType type, TargetModel targetModel, LevelSkinType levelSkinType)
    {
        // Only the top bar sets another type. Elsewhere None remains, which means a zero fly
        // offset and the scale pulse instead of a named animation.
        _targetType = TargetType.None;
        switch (type)
        {
            case RequireType.LevelRequirePreview:
            case RequireType.LevelStartPreview:
                ShowNum = true;
                // Previews show the full requirement, not what is left of it.
                num = targetModel.numReq;
                ShowCompleted = false;
                break;
            case RequireType.LevelTopBar:
                SetUpTopBar(targetModel);
                break;
            case RequireType.LevelFailed:
                ShowCompleted = true;
                if (IsLollipop(targetModel))
                {
                    // A lollipop goal tells its state by picture rather than by marks: the "_f"
                    // picture stands for the open goal, and the next line turns the marks off
                    // again.
                    UncompletedIconDir = targetModel.resource + "_f";
                    ShowCompleted = false;
                }
                Completed = targetModel.isComplete;
                ShowNum = false;
                // Only stored, since ShowNum has just been turned off.
                num = targetModel.numReq - targetModel.numElim;
                break;
            case RequireType.LevelAddFive:
                ShowCompleted = true;
                Completed = targetModel.isComplete;
                // Writes the label directly, past num and ShowNum, because the text is more than a
                // bare number. A completed goal with 12 of 12 reads "12/12"; an open one with 5 of
                // 12 passes 7 to the localized text.
                if (numLabel != null)
                    numLabel.Value = targetModel.isComplete
                        ? string.Format("{0}/{1}", targetModel.numElim, targetModel.numReq)
                        : Platform.UI.Text.RichTextParser.FromBrackets(LangConfig.Current.GetLangByKey("TextLeftNum", "#da1e1eff", targetModel.numReq - targetModel.numElim));
                break;
        }
        GameObject effectView;
        if (itemSpine == null)
        {
            var name = targetModel.resource;
            // The suffix is added only for elements listed for the Halloween skin, so "x" becomes
            // "xHalloween"; other goals keep their plain resource name.
            if (levelSkinType == LevelSkinType.Halloween && targetModel.type == ItemType.Element
                && ElementConfig.GetSkinTypeList(LevelSkinType.Halloween)?.Contains((ElementType)targetModel.subType) == true)
                name += LevelSkinType.Halloween.ToString();
            // This setter loads the picture. An uncompleted name set above still takes precedence
            // while the goal is open.
            CompletedIconDir = name;
            effectView = itemRender?.GameObject ?? GameObject;
        }
        else effectView = itemSpine;
        // Has to follow the switch, which settles both the type and whether a skeletal icon
        // exists.
        _targetCollectEffect.SetView(effectView, _targetType);
    }

    void SetUpTopBar(TargetModel goal)
    {
        if (IsLollipop(goal))
        {
            ShowNum = false;
            // Half a turn about the vertical axis, which mirrors the background left to right.
            if (itemRenderBg != null) itemRenderBg.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
        }
        else
        {
            ShowNum = true;
            // What is still needed: 20 required with 5 collected shows 15.
            num = goal.numReq - goal.numElim;
        }
        ShowCompleted = false;
        // Without a config row, or with a row of type None or Plank, the goal keeps its flat
        // picture.
        if (ElementCreateConfig.Instance?.GetTargetCreateConfig(goal.type, goal.subType) is { targetType: not TargetType.None } row
            && row.targetType != TargetType.Plank)
        {
            _targetType = row.targetType;
            itemSpine = AssetUtility.CreateTargetSpine(row.targetType);
            // If no skeletal icon could be made, the type set above stays and InitView falls back
            // to the picture.
            if (itemSpine != null)
            {
                var node = itemSpine.Transform;
                node.SetParent(spineParentTF ?? Transform, false);
                // First among its siblings, so that they draw over it.
                node.SetAsFirstSibling();
                node.LocalPosition = new Vector3(row.defaultPosByLevelBarTop.X, row.defaultPosByLevelBarTop.Y, 0);
                node.LocalScale = row.defaultScaleByLevelBarTop;
                node.LocalRotation = Quaternion.Identity;
                itemRender?.GameObject.SetActive(false);
                if (row.defaultSkinName.Length > 0 && itemSpine.GetComponentInChildren<SkeletonAnimation>(true) is { } animation)
                {
                    // The setup pose is applied after the skin so that the slots take up the new
                    // skin's attachments.
                    animation.SetSkin(row.defaultSkinName);
                    animation.SetToSetupPose();
                }
            }
        }
        // Runs after the row's icon was made, so it changes only the fly offset and the arrival
        // effect: Tile has no offset entry and no named animation, which gives zero and the scale
        // pulse.
        if (goal.type == ItemType.Addition) _targetType = TargetType.Tile;
    }

    /// <summary>Where collected pieces aim, relative to the icon.</summary>
    public Vector3 GetCollectFlyTargetOffset() => _collectFlyTargetOffset.GetValueOrDefault(_targetType);

    /// <summary>
    /// The sound is requested on every call, while the effect drops pulses that follow each other
    /// too closely.
    /// </summary>
    public void ShowCollectAnimAndPlaySound()
    {
        _targetCollectEffect.ShowAnimCollected();
        SoundManager.Instance?.CollectElement();
    }

    /// <summary>An effect at the picture, under the effect controller's UI holder, pooled after <paramref name="destroyDelay"/>.</summary>
    public void ShowParticleEffect(string name, float destroyDelay)
    {
        var effect = AssetUtility.InstantiatePrefab(name);
        if (effect == null) return;
        var holder = EffectController.Current?.uiEffectsHolder;
        effect.Transform.SetParent(holder, true);
        // Set in world space after parenting, so the holder's own position does not shift the
        // effect; without a picture widget the icon's own position serves.
        effect.Transform.Position = (itemRender?.Transform ?? Transform).Position;
        ObjectPool.PoolDestroy(effect, destroyDelay);
    }

    /// <summary>The goal is done: the mark pops in (2 → 0.8 → 1.2 → 1).</summary>
    public void ShowCompleteAnim(TargetModel target)
    {
        Completed = true;
        ShowNum = false;
        // For a lollipop goal ShowCompleted is left as InitView set it, which on the top bar is
        // off.
        if (!IsLollipop(target)) ShowCompleted = true;
        if (complete == null) return;
        // The starting size is set by hand because the first scale step runs from whatever scale
        // the mark has.
        complete.Transform.LocalScale = new Vector3(2, 2, 1);
        complete.RunActions(new QDScaleTo(0.2f, 0.8f, 0.8f, 1), new QDScaleTo(0.2f, 1.2f, 1.2f, 1),
            new QDScaleTo(0.1f, 1, 1, 1));
    }

    /// <summary>Mirrors the icon's layout.</summary>
    public void ReverseUI()
    {
        // Visits direct children only. The positions are fixed values rather than negated ones, so
        // a second call gives the same layout and does not undo the first.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            switch (child.GameObject.Name)
            {
                case "bg":
                    child.LocalScale = new Vector3(-1, 1, 1);
                    break;
                case "mubiao":
                    break;
                default:
                    // Children that are not a RectTransform stay where they are; the others get a
                    // new X and keep their Y.
                    if (child is RectTransform rect)
                    {
                        float x = child.GameObject.Name switch { "Image" => -43, "geshu" => -48, _ => -110 };
                        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
                    }
                    break;
            }
        }
    }
}
