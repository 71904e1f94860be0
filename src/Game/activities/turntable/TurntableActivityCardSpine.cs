using System.Globalization;
using Platform.Rendering;

namespace QDRuna.Activities;

/// <summary>The turntable on the level windows' event card: the wheel with the grand prize's amount beside it.</summary>
public sealed class TurntableActivityCardSpine : ActivityCardSpine
{
    public const string TemplatePath = "Assets/Art/AbResources/KelUI/Activity/TurntableActivity/TurntableActivityCardSpine.prefab";
    public const string LightEffectPath = "Assets/Art/AbResources/KelUI/Activity/TurntableActivity/Effect/active_turntable_bgLightEffect.prefab";

    public TextRenderer? coinNum;

    protected override void Awake() => coinNum ??= Part<TextRenderer>(nameof(coinNum));

    public void SetCoinNum(int num)
    {
        if (coinNum != null) coinNum.Text = num.ToString(CultureInfo.InvariantCulture);
    }
}
