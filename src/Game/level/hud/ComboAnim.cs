using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The combo announcement of the level screen: a word for a small, middle or big combo (a random variant of the
/// size), drawn as a skin of its skeleton or, for the configured languages, as localised text; with a background,
/// an effect and a voice line. It hides itself after <see cref="animTimeLength"/> seconds. The engine's text has no
/// outline, so a language entry's outline choice changes nothing.
/// </summary>
public sealed class ComboAnim : Behaviour
{
    public const float animTimeLength = 1.633f;
    public const string _spineAnim = "show";
    public const int _smallComboNum = 5;
    public const int _middleComboNum = 4;
    public const int _bigComboNum = 2;
    public const string TextAnimation = "RewardText";

    public Animator? animator;
    public SkeletonAnimation? bg;
    public SkeletonAnimation? effect;
    public SkeletonAnimation? wordSpine;
    public Text? wordText;
    public ComboWordTextConfig[] wordTextConfigs = [];

    /// <summary>Parts the template does not set are its children of the same names.</summary>
    protected override void Awake()
    {
        animator ??= GameObject.GetComponent<Animator>();
        bg ??= Part<SkeletonAnimation>("bg");
        effect ??= Part<SkeletonAnimation>("effect");
        wordSpine ??= Part<SkeletonAnimation>("wordSpine");
        wordText ??= Part<Text>("wordText");
    }

    T? Part<T>(string name) where T : Component => Transform.Find(name)?.GameObject.GetComponent<T>();

    /// <summary>Shows the announcement of a size ("small", "middle", "big") or of a variant name; the seconds it stays.</summary>
    public float ShowEffect(string animName)
    {
        GameObject.SetActive(true);
        var variant = Variant(animName);
        if (TextConfigFor(LangConfig.Current.CurLangCode) is { } config) ShowText(variant, config);
        else ShowSkin(variant);
        Play(bg);
        Play(effect);
        SoundManager.Instance?.Combo(variant);
        GameObject.RunAction(new QDSequence(new QDDelayTime(animTimeLength), new QDCallFunc(Hide)));
        return animTimeLength;
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void OnDestroy() => GameObject.StopAllActions();

    /// <summary>A size becomes one of its variants, each equally likely; any other name stays as it is.</summary>
    public static string Variant(string animName) => animName switch
    {
        "small" => $"small_{QDRandom.GetRandomInt(1, _smallComboNum)}",
        "middle" => $"middle_{QDRandom.GetRandomInt(1, _middleComboNum)}",
        "big" => $"big_{QDRandom.GetRandomInt(1, _bigComboNum)}",
        _ => animName,
    };

    /// <summary>The last configured entry for the language, or none for the skeletal form.</summary>
    ComboWordTextConfig? TextConfigFor(string code)
    {
        ComboWordTextConfig? match = null;
        foreach (var config in wordTextConfigs)
            if (config.code == code) match = config;
        return match;
    }

    void ShowSkin(string variant)
    {
        wordSpine?.GameObject.SetActive(true);
        wordText?.GameObject.SetActive(false);
        if (wordSpine == null) return;
        wordSpine.InitialSkinName = variant;
        if (wordSpine.IsValid) wordSpine.SetSkin(variant);
        wordSpine.AnimationState?.SetAnimation(0, _spineAnim, false);
    }

    void ShowText(string variant, ComboWordTextConfig config)
    {
        wordSpine?.GameObject.SetActive(false);
        if (wordText == null) return;
        wordText.GameObject.SetActive(true);
        var text = LangConfig.Current.GetLangByKey("rewardtext." + variant);
        wordText.Value = LangConfig.Current.IsArabic() ? Platform.UI.Text.RightToLeftText.Fix(text) : text;
        animator?.Play(TextAnimation, 0, 0f);
    }

    static void Play(SkeletonAnimation? animation) => animation?.AnimationState?.SetAnimation(0, _spineAnim, false);
}
