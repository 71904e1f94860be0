using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The "Five more moves" offer of a level out of moves. Its buy button sells the pack of the table row for this
/// failure (only rows that add at least one move are offered) for coins; taking it gives the level the pack, and
/// closing the offer tells the level whether a pack was taken. The close button or the back key declines.
/// </summary>
public class AddFiveStep : ClosablePopup
{
    Text? _buyLabel;
    AddMovesData? _offer;
    AddMovesData? _taken;
    /// <summary>The popup hid for an event prompt, which decides the level's end itself.</summary>
    bool _handedToPrompt;

    protected override void Awake()
    {
        AddBuyButton();
        base.Awake();
    }

    void AddBuyButton()
    {
        if (Transform.Find("Frame") is not { } frame || frame.Find("btnBuy") != null) return;
        var node = PopupBuilder.Node(frame, "btnBuy", new Vector2(0, -120), new Vector2(560, 130));
        node.AddComponent<Image>().Color = PopupBuilder.ConfirmColor;
        node.AddComponent<Button>().OnClick.AddListener(OnBuyClick);
        _buyLabel = PopupBuilder.PlainLabel(node.Transform, "title", Vector2.Zero, new Vector2(560, 130), 42);
        _buyLabel.Color = Platform.Rendering.Color.White;
        _buyLabel.RaycastTarget = false;
    }

    /// <summary>The pack offered now: the row of the next failure number, when it adds moves.</summary>
    static AddMovesData? CurrentOffer()
    {
        int times = (LevelController.Current?.levelLog?.addFiveStep ?? 0) + 1;
        return AddMovesConfig.Instance.GetAddMovesData(times) is { AddMove: >= 1 } row ? row : null;
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _taken = null;
        _offer = CurrentOffer();
        if (_buyLabel == null) return;
        _buyLabel.Value = _offer == null ? "" : $"+{_offer.AddMove} moves for {_offer.Cost} coins";
        _buyLabel.Transform.Parent!.GameObject.SetActive(_offer != null);
    }

    /// <summary>Pays the pack with coins when the player has enough; the level takes it and the offer closes.</summary>
    public void OnBuyClick()
    {
        if (_offer is not { } pack || _taken != null || GameManager.Instance?.User is not { } user) return;
        if (user.Cash < pack.Cost)
        {
            QDDebug.Log($"[AddFiveStep] {pack.Cost} coins needed for the extra moves, {user.Cash} owned");
            return;
        }
        user.ReduceCash(pack.Cost, pack.Id, TrackGotSource.AddMoves);
        _taken = pack;
        LevelController.Current?.OnConfirmAddFive(pack);
        OnClose();
    }

    /// <summary>
    /// Declining: the toy-car, bake, snowball and decoration prompts take the popup's place; the balloon, guitar,
    /// lucky, beach and Halloween prompts open over it; with none of them the popup closes and the level ends.
    /// </summary>
    public override void OnClose()
    {
        if (IsShowingOrHiding() || _taken != null)
        {
            base.OnClose();
            return;
        }
        if (LevelExitStreakCheck.TryReplaceOnAddFiveClose(HandToPrompt)) return;
        if (TryShowToastBeforeClose()) return;
        Pelk.GameEvents.sendGameResult(GameManager.Instance?.CurrLevelStatus?.Level ?? 0, false);
        base.OnClose();
    }

    void HandToPrompt()
    {
        _handedToPrompt = true;
        base.OnClose();
    }

    public bool TryShowToastBeforeClose() => LevelExitStreakCheck.TryShowBeforeAddFiveClose();

    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        if (!_handedToPrompt && LevelController.Current is { PlayStep: LevelPlayStep.Ended } controller) controller.OnAddFiveLevelHide(_taken);
        _taken = null;
        _handedToPrompt = false;
    }
}
