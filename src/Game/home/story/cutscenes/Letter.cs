using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home.Story;

/// <summary>
/// A story letter told as a full-screen skeletal animation: the figure handed to it (and a black-and-white twin, when
/// the template holds one) plays once,
/// timed subtitles run, the "Letter" music plays and the skip button shows; when the figure's animation completes
/// or the letter is skipped the overlay hides, its skip button goes with it (unless a blocking cutscene's black bars
/// still hold it), the map's music comes back and the dialogue letterbox is told to show again.
/// </summary>
public sealed class Letter : ContentUIBase<Letter>
{
    public const string Music = "Letter";
    public const string AnimationName = "animation";
    public const float SubtitleDelay = 2.3f;
    public const float NotchedScale = 1.13f;

    public SubtitlePlayer? _subtitlePlayer;
    public string _subtitleKey = "";
    public Transform? _spineAnchoredObj;
    public Transform? _spineParent;
    public SkeletonAnimation? _anim;
    public SkeletonAnimation? _animBlackAndWhite;
    public List<GameObject> nodes = [];
    public float _minScale = 1f, _maxScale = 1.2f, _minRatio = 16f / 9f, _maxRatio = 4f / 3f;

    protected override void Awake()
    {
        _content ??= Transform.Find("content")?.GameObject;
        _subtitlePlayer ??= GetComponentInChildren<SubtitlePlayer>(true);
        _spineAnchoredObj ??= Transform.Find("content/SpineAnchor");
        _spineParent ??= _spineAnchoredObj?.Find("SpineParent");
        _animBlackAndWhite ??= _spineAnchoredObj?.Find("BlackAndWhite")?.GameObject.GetComponent<SkeletonAnimation>();
    }

    /// <summary>The figure's scale for a screen: 1 at 16:9 and wider, up to the larger scale at 4:3 and narrower; notched phones take their own.</summary>
    public float ScreenScale(float width, float height, bool notched)
    {
        if (notched) return NotchedScale;
        float t = Math.Clamp((width / height - _minRatio) / (_maxRatio - _minRatio), 0f, 1f);
        return _minScale + t * (_maxScale - _minScale);
    }

    public void Show(SkeletonAnimation anim)
    {
        base.Show();
        FitScreen();
        foreach (var node in nodes) node.SetActive(true);
        if (GameObject.FindObjectOfType<FullScreenFadeIn>() is { } fade) Destroy(fade.GameObject);
        _anim = anim;
        var t = anim.Transform;
        t.SetParent(_spineParent, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        anim.GameObject.SetActive(true);
        var entry = PlayOnce(anim);
        if (entry != null) entry.Complete += _ => Completed();
        else
        {
            QDDebug.LogError("[Letter] The figure has no animation \"animation\"; the letter ends.");
            StartRoutine(NextFrame(Completed));
        }
        if (_animBlackAndWhite != null)
        {
            _animBlackAndWhite.GameObject.SetActive(true);
            PlayOnce(_animBlackAndWhite);
        }
        if (_subtitlePlayer != null) _subtitlePlayer.Subtitle = LangConfig.Current.GetLangByKey(_subtitleKey);
        SoundManager.Instance?.PlayBGMusic(Music, false, true);
        SkipButton.Current?.Show();
        Invoke(() => _subtitlePlayer?.Play(), SubtitleDelay);
    }

    static TrackEntry? PlayOnce(SkeletonAnimation figure)
    {
        figure.Initialize();
        if (figure.AnimationState is not { } state) return null;
        state.ClearTracks();
        return state.SetAnimation(0, AnimationName, false);
    }

    static System.Collections.IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
    }

    void FitScreen()
    {
        if (_spineAnchoredObj == null) return;
        bool notched = FairyUIManager.Instance?.CheckScreenAdaptation() == true;
        float scale = ScreenScale(Runtime.Screen.Width, Runtime.Screen.Height, notched);
        _spineAnchoredObj.LocalScale = new Vector3(scale, scale, 1);
    }

    void Completed()
    {
        Hide();
        if (_anim != null) Destroy(_anim.GameObject);
        if (_animBlackAndWhite != null) Destroy(_animBlackAndWhite.GameObject);
    }

    public override void Hide()
    {
        if (IsDestroyed) return;
        base.Hide();
        if (ContentUIBase<BlackBar>.Current is not { IsShow: true }) SkipButton.Current?.Hide();
        _subtitlePlayer?.Stop();
        SoundManager.Instance?.PlayMapBGM(GameManager.Instance?.User?.CurrentMap ?? MapType.House);
        EventManager.ExecuteEvent(PopupPanel.DialoguePanelShowEvent);
        Destroy(GameObject);
    }
}
