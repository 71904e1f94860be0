using System.Numerics;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// One animal slot under a hole: the skeleton loader "animalSpine" with its rest position and the animal in it. The
/// slot's label "n1" stays hidden: the animal's picture tells its kind, and its type's name is no text for a player.
/// </summary>
public sealed class WhackMoleAnimView
{
    /// <summary>Coins per flying coin icon.</summary>
    public const int goldTransValue = 5;
    public const float CoinFlySeconds = 0.5f;

    readonly WhackMoleActivityMainUI mainUI;
    readonly GComponent root;
    readonly GLoader3D? animRoot;
    readonly float initAnimPos;
    readonly GTextField? animName;
    WhackMoleAnimModel? animModel;

    public WhackMoleAnimView(WhackMoleActivityMainUI mainUI, GComponent root, int row, int col)
    {
        this.mainUI = mainUI;
        this.root = root;
        Row = row;
        Col = col;
        animRoot = root.GetChild("animalSpine") as GLoader3D;
        animName = root.GetChild("n1") as GTextField;
        initAnimPos = animRoot?.Y ?? 0;
        if (animRoot != null) animRoot.Visible = false;
        if (animName != null) animName.Visible = false;
    }

    public int Row { get; }
    public int Col { get; }
    public WhackHoleView? holeView { get; set; }
    public WhackMoleAnimModel? AnimModel => animModel;
    public bool IsEmpty => animModel == null;
    public GLoader3D? AnimRoot => animRoot;
    public float RestY => initAnimPos;

    /// <summary>Whether a tap cannot hit now: no animal, or one guarded, struck or sinking.</summary>
    public bool BeInvincible => animModel is not { beInvincible: false, AnimState: not (WhackMoleAnimState.Hit or WhackMoleAnimState.Retract) };

    public void SetAnimOut(WhackMoleAnimModel model)
    {
        animModel = model;
        model.SetAnimView(animRoot, initAnimPos);
        model.ShowAnimUpOut();
    }

    /// <summary>Strikes the animal with its score; a kind with coins pays them at once and flies them to the coin label.</summary>
    public void SetWhackAnim(int score)
    {
        if (animModel == null) return;
        animModel.ShowAtack(score);
        int coins = animModel.AnimInfo?.whackAwardCoins ?? 0;
        if (coins <= 0) return;
        ActivityEnvironment.Game.User?.AddCash(coins, Economy.TrackGotSource.wahckMoleActivityHintCat);
        mainUI.FlyCoins(GetCoinPos(), coins);
    }

    /// <summary>The slot's stage point plus (100, 100), where its coins leave from.</summary>
    public Vector2 GetCoinPos() => root.LocalToGlobal(Vector2.Zero) + new Vector2(100, 100);

    /// <summary>Drops its animal and keeps the label hidden.</summary>
    public WhackMoleAnimModel? SetHoleAnimLeave()
    {
        var model = animModel;
        animModel = null;
        if (animName != null) animName.Visible = false;
        return model;
    }

    public void Update(double dt) => animModel?.Update(dt);
}
