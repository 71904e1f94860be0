using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The one-time "Unlimited boosters" popup: the three start boosters, each on its card with the clock of its unlimited
/// time, and what that time gives. Its "Got it!" button, its close button and the back key close it; its buttons
/// neither pop in nor bounce.
/// </summary>
public class UnlimitedStartPropTutorialBox : ClosablePopup
{
    /// <summary>The boosters the cards show, in their order.</summary>
    static readonly StartPropType[] Boosters = [StartPropType.Stripe, StartPropType.Square, StartPropType.ColorBomb];

    protected override void Awake()
    {
        base.Awake();
        Transform.Find("Frame/btnOk")?.GetComponent<Button>()?.OnClick.AddListener(OnClose);
        for (int i = 0; i < Boosters.Length; i++)
            if (Transform.Find($"Frame/prop{i}/icon")?.GetComponent<Image>() is { } icon && AssetUtility.CreateStartPropImage(Boosters[i]) is { } picture)
                icon.Sprite = picture;
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        foreach (var effect in GetComponentsInChildren<UIElementEffect>(true)) (effect.showAction, effect.upAction) = (null, null);
    }
}
