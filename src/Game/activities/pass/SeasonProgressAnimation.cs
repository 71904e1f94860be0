namespace QDRuna.Activities;

/// <summary>
/// The main pass window's progress animation: from the progress recorded at the last showing to the current one.
/// A gain within the level only fills the bar; a level-up fills the bar, flashes the badge, flies a light to the
/// lock of the row left, opens it, plays the lock overlay, closes the lock on the new row, restarts the bar and
/// lets the newly reached rows play their available animation. At the last level with the paid track each pass
/// through claims one waiting box. Touches stay blocked until the machine is back in <see cref="SeasonState.Normal"/>.
/// </summary>
public sealed class SeasonProgressAnimation(ISeasonProgressStage stage, bool parrot)
{
    /// <summary>The final box stands for this level and above.</summary>
    public const int BoxLevel = 30;
    public const double StepPause = 0.1, RefreshPause = 0.2, OverlayDelay = 0.2, EffectLife = 2;
    /// <summary>Jumps of more levels than this scroll the list before the overlay.</summary>
    public const int ScrollJump = 2;
    /// <summary>The badge flash on leaving a level and the bar's restart on the new one, by level band.</summary>
    public static readonly string[] FlashEffects =
        ["Effects/Particle/txz/txz_MainUI_dengJi4", "Effects/Particle/txz/txz_MainUI_dengJi5", "Effects/Particle/txz/txz_MainUI_dengJi6"];
    public static readonly string[] RestartEffects =
        ["Effects/Particle/txz/txz_MainUI_dengJi7", "Effects/Particle/txz/txz_MainUI_dengJi8", "Effects/Particle/txz/txz_MainUI_dengJi9"];

    public SeasonState State { get; private set; } = SeasonState.Normal;
    /// <summary>The final box's open animation was played and its close animation is still due.</summary>
    public bool needPlayClose;

    SeasonPassUserModel Model => stage.Model;

    bool BoxWaiting => Model.lv >= BoxLevel && Model.hasTrafficPermit && Model.CanGetTreasureBoxAward();

    /// <summary>The start 0.2 s after showing: a run cut off by hiding only resets to rest; the next showing plays again.</summary>
    public void Start() => SetState(State == SeasonState.Normal ? SeasonState.BarMoving : SeasonState.Normal);

    public void SetState(SeasonState s)
    {
        if (s == State) return;
        stage.SetNotClickable(false);
        State = s;
        switch (s)
        {
            case SeasonState.Normal: Rest(); break;
            case SeasonState.BarMoving: BarMoving(); break;
            case SeasonState.LightFly: stage.FlyLight(Model.lastLvInMy, () => SetState(SeasonState.Unlocking)); break;
            case SeasonState.Unlocking: Unlocking(); break;
            case SeasonState.PromptAnim: PromptAnim(); break;
            case SeasonState.Locking: Locking(); break;
            case SeasonState.RefreshBar: RefreshBar(); break;
            case SeasonState.RefreshReward: RefreshReward(); break;
        }
    }

    void Rest()
    {
        stage.SetNotClickable(true);
        stage.OnRest();
    }

    void BarMoving()
    {
        var m = Model;
        if (m.lastLvInMy != m.lv)
        {
            FillBar(() => FlashBadge(() => SetState(SeasonState.LightFly)));
            return;
        }
        if (BoxWaiting)
        {
            FillBar(() => stage.PlayBadge(() => SetState(SeasonState.LightFly)));
            return;
        }
        // The parrot window keeps the shown gain, so that the next opening does not replay it.
        if (parrot) m.lastExpInMy = m.curExp;
        if (m.curExp == m.lastExpInMy)
        {
            Record();
            // Nothing to move: the bar takes the level's own maximum, which a first opening has not recorded yet.
            stage.SetBar(m.curExp, m.curMaxExp, false, null);
            stage.ShowLevel(m.lv);
            SetState(SeasonState.Normal);
            return;
        }
        MoveBarToCurrent(() => SetState(SeasonState.Normal));
    }

    void FillBar(Action done)
    {
        var m = Model;
        stage.SetBar(parrot ? m.lastMaxExpInMy : m.curMaxExp, m.lastMaxExpInMy, true, done);
    }

    void FlashBadge(Action done)
    {
        stage.ShowLevel(Model.lastLvInMy);
        stage.FlashBadgeEffect(BandEffect(FlashEffects), "lightEffect5");
        stage.PlayBadge(done);
    }

    /// <summary>The effect of the level band: the first of the three below 11, the second to 20, the third above.</summary>
    string BandEffect(string[] band)
    {
        int lv = Model.lv;
        return band[lv < 11 ? 0 : lv <= 20 ? 1 : 2];
    }

    void Unlocking()
    {
        if (Model.lv > BoxLevel - 1 && BoxWaiting)
        {
            stage.OpenFinalBox();
            needPlayClose = true;
        }
        stage.OpenLock(Model.lastLvInMy, () => stage.After(StepPause, () =>
        {
            if (!BoxWaiting) SetState(SeasonState.PromptAnim);
            else stage.ClaimBox(() => SetState(SeasonState.Locking));
        }));
    }

    void PromptAnim()
    {
        Action overlay = () => stage.PlayLockOverlay(() => stage.After(StepPause, () => SetState(SeasonState.Locking)));
        if (Model.lv - Model.lastLvInMy > ScrollJump)
        {
            stage.ScrollToLevel(Model.lv, true);
            stage.After(OverlayDelay, overlay);
        }
        else overlay();
    }

    void Locking()
    {
        stage.CloseLock(Model.lv, () =>
        {
            if (!needPlayClose)
            {
                stage.After(StepPause, () => SetState(SeasonState.RefreshBar));
                return;
            }
            needPlayClose = false;
            stage.CloseFinalBox(() => stage.After(StepPause, () => SetState(SeasonState.RefreshBar)));
        });
    }

    void RefreshBar()
    {
        if (!parrot) stage.SetBar(0, Model.curMaxExp, false, null);
        stage.FlashBadgeEffect(BandEffect(RestartEffects), "lightEffect6");
        MoveBarToCurrent(null);
        stage.PlayBadge(() =>
        {
            stage.ShowLevel(Model.lv);
            SetState(SeasonState.RefreshReward);
        });
    }

    /// <summary>Levels fill the bar against their maximum; from the last level on the bar counts box experience.</summary>
    void MoveBarToCurrent(Action? done)
    {
        var m = Model;
        bool levels = m.lv < stage.MaxLv;
        stage.ShowLevelGroup(levels);
        if (levels) stage.SetBar(m.curExp, m.curMaxExp, true, done);
        else stage.SetBar(m.expByBox, stage.MaxExpByBox, true, done);
    }

    void RefreshReward()
    {
        var m = Model;
        int from = m.lastLvInMy, to = m.lv;
        if (from < BoxLevel)
        {
            Record();
            for (int lv = from + 1; lv <= to; lv++) stage.PlayAvailable(lv, AfterRewards);
            if (to <= from) AfterRewards();
            return;
        }
        Record();
        AfterRewards();
    }

    /// <summary>Each reached row reports here; the later reports find the machine already moved on and only refresh the rows again.</summary>
    void AfterRewards()
    {
        if (BoxWaiting)
        {
            Record();
            SetState(SeasonState.LightFly);
            return;
        }
        stage.After(RefreshPause, () =>
        {
            stage.RefreshItems();
            SetState(SeasonState.Normal);
        });
    }

    void Record()
    {
        var m = Model;
        m.lastExpInMy = m.curExp;
        m.lastMaxExpInMy = m.curMaxExp;
        m.lastLvInMy = m.lv;
    }
}
