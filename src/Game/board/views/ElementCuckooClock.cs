using Platform.Animation;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The cuckoo clock's view: closed at 2 hit points, open at 1, collected at 0. Each look has its own skeleton
/// data, swapped in when the hit points change.
/// </summary>
public class ElementCuckooClock : Element
{
    public const string CloseSkin = "close";
    public const string OpenSkin = "open";
    const float CloseTime = 0.767f;
    const float OpenTime = 1.333f;
    const float ClearTime = 0.5f;

    public string closeDataName = "CuckooClockClose";
    public string openDataName = "CuckooClockOpen";
    string lastSkinName = "";
    int _shownHp = -1;

    protected override void Init()
    {
        lastSkinName = "";
        base.Init();
        _shownHp = element?.hp ?? -1;
    }

    public override void OnHPChange()
    {
        if (element is not { } clock || clock.hp == _shownHp) return;
        _shownHp = clock.hp;
        float wait = 0f;
        switch (clock.hp)
        {
            case 2:
                ShowAnim("close", false, 0f, true);
                SoundManager.Instance?.PlaySoundCuckoo(SoundManager.CuckooSoundType.Close);
                wait = CloseTime;
                break;
            case 1:
                ShowAnim("open", false, 0f, true);
                SoundManager.Instance?.PlaySoundCuckoo(SoundManager.CuckooSoundType.Open);
                wait = OpenTime;
                break;
            case 0:
                SoundManager.Instance?.PlaySoundCuckoo(SoundManager.CuckooSoundType.Clear);
                ShowElimAnim();
                wait = ClearTime;
                break;
        }
        EffectController.Current?.PlayElimElementEffect(this);
        RefreshHpAfter(wait);
    }

    /// <summary>Closed and open clocks wear the data of their look, swapped in when the look changes, then the skin "default".</summary>
    public override void UpdateAnimSkin(string animName, bool loop, float startTime)
    {
        if (skeletonAnimation is not { } animation || element is not { } clock) return;
        string look = clock.hp switch { 2 => CloseSkin, 1 => OpenSkin, _ => lastSkinName };
        if (look.Length > 0 && look != lastSkinName
            && SkeletonAssets.Load(look == CloseSkin ? closeDataName : openDataName) is { } data)
        {
            animation.ReplaceData(data);
            HookAnimComplete(true);
            lastSkinName = look;
        }
        SetAnimSkin("default", animName, loop, startTime);
    }

    public override void ShowClickAnim()
    {
        if (!CheckAniPlaying("open")) base.ShowClickAnim();
    }
}
