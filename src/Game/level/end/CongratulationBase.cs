using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// One congratulation of a won level: the cheering figure in the level's UI-effects layer launching the pass
/// reward's coins into the HUD's coin counter. The panel's own view stays hidden. When the last coin has landed
/// (or after a skip) the figure goes back to its pool, the panel is destroyed and the level plays out its moves.
/// </summary>
public sealed class CongratulationBase
{
    public const string RolePath = "FGUI/UISpine/NvZhuRoleSpine";
    const string NormalAnimation = "gqwanchengdianzan_lanse";
    const string HardAnimation = "gqwanchengdianzan_zise";
    const float EffectsDelay = 0.1f;
    const float LightsOffDelay = 1.6f;
    static readonly Vector3 RolePosition = new(0, -3.5f, 0);
    /// <summary>How far above the bottom of the view the figure's feet stand, in world units.</summary>
    const float FeetAboveBottom = 0.4f;

    static readonly RuntimeScoped<Holder> shown = new(() => new Holder());
    sealed class Holder { public CongratulationBase? current; }

    /// <summary>The congratulation on screen, none before and after.</summary>
    public static CongratulationBase? current => shown.Value.current;

    public LevelCompleteRoleSpine? roleSpine;
    public bool isHearLevel;
    GameObject? _roleObj;
    bool _over;

    public CongratulationBase() => shown.Value.current = this;

    /// <summary>The role object's name for the language: "_en" and "_pt" forms, the plain one for the others.</summary>
    public static string RoleName(string langCode) => langCode switch
    {
        "en" => RolePath + "_en",
        "pt" => RolePath + "_pt",
        _ => RolePath,
    };

    /// <summary>The cheer for the level's kind (violet for a hard level, blue otherwise) with the language's suffix.</summary>
    public static string AnimationName(bool hardLevelType, string langCode) => (hardLevelType ? HardAnimation : NormalAnimation) + langCode switch
    {
        "zh" => "_fanti",
        "en" => "_yw",
        "pt" => "_pw",
        _ => "",
    };

    /// <summary>The coins the figure pays: the hard pass reward for a hard level, else the normal one.</summary>
    public static int PassReward(int levelId) => HardLevelController.Instance.CheackHardLevel(levelId)
        ? LevelSetConfig.Current.PassHardLevelReward
        : LevelSetConfig.Current.PassLevelReward;

    public void Show(GObject? view, bool isHead)
    {
        FGUIUtils.SetVisible(view, false);
        isHearLevel = isHead;
        Init();
    }

    /// <summary>
    /// Where the figure stands in the world: across the middle of the camera's view with its feet just above the
    /// view's bottom, so that the whole figure is on the screen whatever the level's camera shows.
    /// </summary>
    public static Vector3 StandingPlace(Platform.Rendering.Camera camera, float depth)
    {
        var centre = camera.Transform.Position;
        return new Vector3(centre.X, centre.Y - camera.OrthographicSize + FeetAboveBottom, depth);
    }

    static int LevelId => LevelController.Current?.level?.id ?? 0;

    static bool LevelEndOver => LevelController.Current?.JammingStep == JammingTimeStep.Ended;

    void Init()
    {
        string lang = LangConfig.Current.CurLangCode;
        bool hardType = HardLevelConfig.Instance.IsHardLevelType(LevelId);
        _roleObj = AssetUtility.InstantiatePrefab(RoleName(lang));
        roleSpine = _roleObj?.GetComponent<LevelCompleteRoleSpine>();
        if (_roleObj != null)
        {
            if (EffectController.Current?.uiEffectsHolder is { } holder) _roleObj.Transform.SetParent(holder, false);
            _roleObj.Transform.LocalPosition = RolePosition;
            if (Platform.Rendering.Camera.Main is { } camera) _roleObj.Transform.Position = StandingPlace(camera, _roleObj.Transform.Position.Z);
            _roleObj.ShowSpineAnim(AnimationName(hardType, lang));
        }
        Timers.Inst.Add(EffectsDelay, 1, _ =>
        {
            if (roleSpine == null || LevelEndOver) return;
            roleSpine.PlayStarEffect();
            roleSpine.PlayLightEffect(hardType);
        });
        Timers.Inst.Add(LightsOffDelay, 1, _ => roleSpine?.HideAllEffect());
        if (roleSpine != null) roleSpine.Show(PassReward(LevelId), OnOver);
        else
        {
            Log.Warning("[Congratulation] No cheering figure at " + RoleName(lang) + "; the pass reward is paid at once.");
            GamePanel.Instance?.AddCash(PassReward(LevelId));
            OnOver();
        }
    }

    /// <summary>The level's skip: the lights go and the figure skips to its end.</summary>
    public void SetSkip()
    {
        roleSpine?.HideAllEffect();
        roleSpine?.SetSkip();
    }

    void OnOver()
    {
        if (_over) return;
        _over = true;
        if (shown.Value.current == this) shown.Value.current = null;
        if (_roleObj != null)
        {
            _roleObj.setOpacity(1);
            AssetUtility.PoolDestroy(_roleObj);
        }
        _roleObj = null;
        bool hardType = HardLevelConfig.Instance.IsHardLevelType(LevelId);
        FairyUIManager.Instance?.DestroyPanelImmediately(hardType ? PanelName.CongratulationPanelHard : PanelName.CongratulationPanel);
        if (!LevelEndOver) LevelController.Current?.OnHideCongratulationTip();
    }
}
