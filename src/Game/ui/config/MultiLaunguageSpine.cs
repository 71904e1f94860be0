using Platform;
using Platform.Animation;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Dresses a skeleton in the skin named by the language code (or by the special-localisation code) when created;
/// a skeleton not built yet takes it as its initial skin.
/// </summary>
public sealed class MultiLaunguageSpine : Behaviour
{
    public SkeletonAnimation? _anim;
    public SkeletonGraphic? _graphic;
    public bool _isSpecil;

    protected override void Awake()
    {
        _anim ??= GetComponent<SkeletonAnimation>();
        _graphic ??= GetComponent<SkeletonGraphic>();
        ChangeSkin();
    }

    public void ChangeSkin()
    {
        var graphicSkeleton = _graphic?.GetComponent<SkeletonAnimation>();
        if (_anim == null && graphicSkeleton == null) return;
        var lang = LangConfig.Current;
        var skin = _isSpecil ? lang.CurrSpecialLocalizationActiveLang : lang.CurLangCode;
        if (!LangConfig.IsLangCode(skin)) return;
        Dress(_anim, skin);
        if (graphicSkeleton != _anim) Dress(graphicSkeleton, skin);
    }

    static void Dress(SkeletonAnimation? skeleton, string skin)
    {
        if (skeleton == null) return;
        if (skeleton.IsValid) skeleton.SetSkin(skin);
        else skeleton.InitialSkinName = skin;
    }
}
