using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>
/// A decor object that shows the name of the map's owner on a sign (a visited friend's during a visit). The name
/// hides while no skin is shown (before the sign is built, the name waits with its board) and while the sign's
/// skeleton plays anything but a still animation; a name wider
/// than the sign's board shrinks to fit it.
/// </summary>
public class MapSign : MapEnviromentObject
{
    public const string SignTextName = "SignText";

    /// <summary>The name label; the child "SignText" when the template sets none.</summary>
    public TextRenderer? signText;
    /// <summary>The widest the name may stand on the board, in world units (set in the template).</summary>
    public float nameWidth = 1.4f;

    /// <summary>The label's size in the template: the size of every name that fits.</summary>
    float _nameSize;

    SkeletonAnimation? _currSkeletonAnimation;
    bool _isAniming;

    public bool IsAniming
    {
        get => _isAniming;
        set
        {
            _isAniming = value;
            UpdateNameView();
        }
    }

    protected override void OnCreate()
    {
        signText ??= Transform.Find(SignTextName)?.GameObject.GetComponent<TextRenderer>();
        _nameSize = signText?.CharacterSize ?? 0;
        base.OnCreate();
        EventManager.RegisterEvent(UserModel.OBJECT_NAME_CHANGED, OnObjectNameChanged);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(UserModel.OBJECT_NAME_CHANGED, OnObjectNameChanged);
        base.OnDestroy();
    }

    public void UpdateNameView()
    {
        if (signText == null) return;
        signText.GameObject.SetActive(CurrentSkinIndex >= 0 && CurrSkin is { ActiveSelf: true } && !_isAniming);
        signText.Text = MapManager.Current?.OwnerName ?? "";
        FitName(signText);
    }

    void FitName(TextRenderer label)
    {
        label.CharacterSize = _nameSize;
        float width = label.Size.X;
        if (width > nameWidth) label.CharacterSize = _nameSize * nameWidth / width;
    }

    public override void SetSkin(int index)
    {
        base.SetSkin(index);
        var animation = CurrSkin?.GetComponentInChildren<SkeletonAnimation>(true);
        if (!ReferenceEquals(animation, _currSkeletonAnimation))
        {
            _isAniming = false;
            if (_currSkeletonAnimation?.AnimationState is { } old)
            {
                old.Start -= OnAnimStart;
                old.Complete -= OnAnimComplete;
            }
            animation?.Initialize();
            if (animation?.AnimationState is { } state)
            {
                state.Start += OnAnimStart;
                state.Complete += OnAnimComplete;
            }
            _currSkeletonAnimation = animation;
        }
        UpdateNameView();
    }

    void OnAnimStart(TrackEntry entry)
    {
        _isAniming = !entry.Name.Contains("still", StringComparison.Ordinal);
        UpdateNameView();
    }

    void OnAnimComplete(TrackEntry entry)
    {
        _isAniming = false;
        UpdateNameView();
    }

    void OnObjectNameChanged() => UpdateNameView();
}
