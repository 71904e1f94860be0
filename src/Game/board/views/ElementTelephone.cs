using Platform;
using Platform.Animation;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The telephone's view: the grid's current telephone rings ("still2" with smoke) while the others stay silent
/// ("still1"); when the ring passes on, the old one strikes off and the new one strikes up 0.2 s later.
/// </summary>
public class ElementTelephone : Element
{
    const float RingDelay = 0.2f;
    const string SmokeChild = "smoke";

    double _delayRing;
    bool _neadUnRegiestEvent;
    public GameObject? smokeEffect;

    protected override void Init()
    {
        base.Init();
        smokeEffect ??= Transform.Find(SmokeChild)?.GameObject;
        _delayRing = 0;
        if (IsCurrentTelephone() && !_neadUnRegiestEvent)
        {
            EventManager.RegisterEvent(LevelController.LEVEL_DOSTART_EVENT, ShowStillLevelBegin);
            _neadUnRegiestEvent = true;
        }
    }

    public bool IsCurrentTelephone() => GridModelOf()?.IsCurrentTelephone(element) == true;

    static GridModel? GridModelOf() => LevelController.Current?.currGridView?.model ?? Engine.PlayedLevel?.currentGrid;

    public void ShowStillLevelBegin()
    {
        ShowStillAnim();
        UnregisterLevelStart();
    }

    void UnregisterLevelStart()
    {
        if (!_neadUnRegiestEvent) return;
        EventManager.UnregisterEvent(LevelController.LEVEL_DOSTART_EVENT, ShowStillLevelBegin);
        _neadUnRegiestEvent = false;
    }

    /// <summary>The ringing look for the current telephone once play has begun, the silent one otherwise.</summary>
    public override void ShowStillAnim()
    {
        var step = LevelController.Current?.PlayStep ?? LevelPlayStep.None;
        if (IsCurrentTelephone() && step is not (LevelPlayStep.None or LevelPlayStep.Start))
        {
            ShowAnim("still2", true, 0f, true);
            smokeEffect?.SetActive(true);
            EffectController.Current?.ShowEffectAndDestroy("_Effects/Particles/Telephone/Telephone_1", row, col, 0f, 2f, 1f);
            return;
        }
        ShowAnim("still1", true, 0f, true);
        smokeEffect?.SetActive(false);
    }

    /// <summary>The telephone chooses its own look by its role.</summary>
    public override void UpdateAnimSkin(string animName, bool loop, float startTime) => ShowStillAnim();

    protected override void OnAnimCompleteDelegate(TrackEntry entry)
    {
        base.OnAnimCompleteDelegate(entry);
        if (entry.Name is "strike_1" or "strike_2") ShowStillAnim();
    }

    public void BeginRing() => _delayRing = RingDelay;

    public void RingOff() => ShowAnim("strike_2", false, 0f, true);

    public override void ShowClickAnim()
    {
        if (IsCurrentTelephone()) SoundManager.Instance?.PlaySoundTelephone(SoundManager.TelephoneSoundType.Ring);
        else ShowAnim("click", false, 0f, false);
    }

    public override void OnHPChange()
    {
        base.OnHPChange();
        if (element is not { isDead: true } phone) return;
        SoundManager.Instance?.PlaySoundTelephone(SoundManager.TelephoneSoundType.Clear, 0.05f);
        // A destroyed current telephone keeps its place until the ring passes on.
        if (GridModelOf() is { } grid && grid.GetCurrentTelephone() is { } current && !ReferenceEquals(current, phone)) grid.RemoveTelephone(phone);
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    public void Step(double deltaTime)
    {
        if (_delayRing <= 0) return;
        _delayRing -= deltaTime;
        if (_delayRing <= 1e-6) ShowAnim("strike_1", false, 0f, true);
    }

    public override void OnRecycled()
    {
        UnregisterLevelStart();
        base.OnRecycled();
    }

    protected override void OnDestroy()
    {
        UnregisterLevelStart();
        base.OnDestroy();
    }
}
