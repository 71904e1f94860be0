using System.Numerics;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>One hole: its button "BtnWhackHole" (a touch begun on it strikes the animal of its slot), its hit effect in "effect" and its slot.</summary>
public sealed class WhackHoleView
{
    public const string HitEffectPath = "Assets/Art/AbResources/KelUI/Activity/WhackMoleActivity/Effect/active_whack_jiZhong.prefab";
    public const string ButtonName = "BtnWhackHole";

    readonly WhackMoleActivityMainUI mainUI;
    readonly GComponent holeGCom;
    readonly GObject? btnWhackHole;
    readonly GGraph? effect;
    UIEffectManager? effectLight;

    public WhackHoleView(WhackMoleActivityMainUI mainUI, GComponent holeGCom, int row, int col)
    {
        this.mainUI = mainUI;
        this.holeGCom = holeGCom;
        Row = row;
        Col = col;
        btnWhackHole = holeGCom.GetChild(ButtonName);
        effect = holeGCom.GetChild("effect") as GGraph;
    }

    public int Row { get; }
    public int Col { get; }
    public WhackMoleAnimView? AnimView { get; private set; }
    /// <summary>Covered by a hole protection; no step of the round raises one, so this stays false in play.</summary>
    public bool beProtected { get; set; }
    public GObject? Button => btnWhackHole;
    public bool EffectShown => effectLight?.effect is { ActiveSelf: true };

    public void Init() => btnWhackHole?.OnTouchBegin.Add(OnClickToWhackHoleAnim);

    public void SetAnimView(WhackMoleAnimView slot)
    {
        AnimView = slot;
        slot.holeView = this;
    }

    public void SetHoleAnimOut(WhackMoleAnimModel model) => AnimView?.SetAnimOut(model);

    public WhackMoleAnimType GetAnimType() => AnimView?.AnimModel?.AnimType ?? WhackMoleAnimType.None;

    /// <summary>A hit when the slot's animal can be struck and the hole is not protected; a missed tap on a hole otherwise.</summary>
    public void OnClickToWhackHoleAnim()
    {
        if (AnimView is { BeInvincible: false } && !beProtected)
        {
            ShowEffect(true);
            mainUI.OnHandleWhackAnim(this);
        }
        else mainUI.OnMissHole();
    }

    public void ShowEffect(bool isShow)
    {
        if (isShow)
        {
            effectLight ??= new UIEffectManager(HitEffectPath, effect);
            effectLight.ShowEffect(UIEffectManager.ShowType.Normal, 0.4f, null);
        }
        else effectLight?.HideEffect(UIEffectManager.ShowType.Normal, 0.2f);
    }

    /// <summary>The hole's position plus its parent's.</summary>
    public Vector2 GetPosition() => holeGCom.XY + (holeGCom.Parent?.XY ?? Vector2.Zero);
}
