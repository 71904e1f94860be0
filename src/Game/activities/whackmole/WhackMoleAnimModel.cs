using Platform;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// One animal of the round: its kind and table row, its skeleton, its state with the time spent in it, the short
/// guard after it starts rising or sinking, its taunt for this rise and its score popup. It rises 200 units from
/// below its slot's rest position over the kind's rise time, taunts once, idles, and sinks again over the
/// kind's retreat time; a hit holds it where it was struck for the kind's hurt time before it sinks.
/// </summary>
public sealed class WhackMoleAnimModel
{
    public const string show = "out";
    public const string hide = "in";
    public const string idle = "idle";
    /// <summary>How far below its rest position an animal starts rising and ends sinking.</summary>
    public const float HoleDepth = 200;
    /// <summary>Seconds after rising or sinking starts during which a tap cannot hit.</summary>
    public const double InvincibleSeconds = 0.1;

    public static readonly string[] dSWin = ["win0", "win1", "specialIdle0", "specialIdle1"];
    public static readonly string[] dSHit = ["hit0"];
    public static readonly string[] dSPWin = ["win0", "win1", "win2", "win3", "specialIdle0", "specialIdle1"];
    public static readonly string[] dSPHit = ["hit0", "hit1"];
    public static readonly string[] TZWin = ["specialIdle0", "win0"];
    public static readonly string[] TZHit = ["hit0"];

    sealed class LastTaunts
    {
        public readonly Dictionary<WhackMoleAnimType, int> last = [];
    }

    static readonly RuntimeScoped<LastTaunts> lastTaunts = new(() => new LastTaunts());

    WhackMoleAnimType _animType;
    WhackMoleAnimInfo? whackMoleAnimInfo;
    UISkeleton? animSkeleton;
    GLoader3D? animObj;
    float initAnimPos;
    WhackMoleAnimState _state;
    double _curTime;
    bool invincible;
    double invincibleTime;
    string[] curWinAnims = [];
    string[] curHits = [];
    string selectWinAnim = "";
    WhackMoleActivityIntegral? whackMoleActivityIntegral;
    /// <summary>The vertical move under way: from, to, its length and the time spent; none when still.</summary>
    (float From, float To, double Length, double Time)? _move;
    /// <summary>Sinking into its hole: no taunt, idle or hit time changes its state any more.</summary>
    bool _sinking;

    public WhackMoleAnimType AnimType => _animType;
    public WhackMoleAnimInfo? AnimInfo => whackMoleAnimInfo;
    public WhackMoleAnimState AnimState => _state;
    public double CurTime => _curTime;
    public bool beInvincible => invincible;
    public string SelectWinAnim => selectWinAnim;
    public WhackMoleActivityIntegral? Integral => whackMoleActivityIntegral;
    public UISkeleton? Skeleton => animSkeleton;

    /// <summary>The last taunt index of a kind across all its animals; -1 before its first taunt.</summary>
    public static int LastTaunt(WhackMoleAnimType kind) => lastTaunts.Value.last.GetValueOrDefault(kind, -1);

    /// <summary>Learns its kind: the table row, the skeleton of the row's resource, the taunt and hit lists and a score popup on <paramref name="pane"/>.</summary>
    public void SetAnimType(WhackMoleAnimType kind, WhackMoleAnimInfo? info, GComponent? pane)
    {
        _animType = kind;
        whackMoleAnimInfo = info;
        if (info is { resPath.Length: > 0 }) animSkeleton = UISkeleton.Create(info.resPath);
        if (animSkeleton == null) QDDebug.LogError("[WhackMoleAnimModel] no skeleton for " + kind + "; the animal shows nothing");
        (curWinAnims, curHits) = kind switch
        {
            WhackMoleAnimType.Mole => (dSWin, dSHit),
            WhackMoleAnimType.RaccoonCat => (dSPWin, dSPHit),
            WhackMoleAnimType.Rabbit => (TZWin, TZHit),
            _ => (Array.Empty<string>(), Array.Empty<string>()),
        };
        if (pane != null) whackMoleActivityIntegral = new WhackMoleActivityIntegral(pane);
    }

    /// <summary>Back to the start of a life: waiting, no time spent, guarded.</summary>
    public void SetWaiting()
    {
        _state = WhackMoleAnimState.Waiting;
        _curTime = 0;
        SetInvincible();
        _move = null;
        _sinking = false;
    }

    void SetInvincible()
    {
        invincible = true;
        invincibleTime = 0;
    }

    /// <summary>Shows itself in a slot's loader at the slot's rest position.</summary>
    public void SetAnimView(GLoader3D? loader, float restY)
    {
        animObj = loader;
        initAnimPos = restY;
        if (loader == null) return;
        loader.SetSkeleton(animSkeleton);
        loader.SetScale(0.8f, 0.8f);
        loader.Y = restY;
    }

    /// <summary>Plays an animation; the mole's and the raccoon-cat's first two taunts have their sounds.</summary>
    public void SetAnim(string name, bool loop)
    {
        if (animSkeleton?.Animation.AnimationState is not { } state) return;
        if (_animType != WhackMoleAnimType.Rabbit)
        {
            if (name == "win0") SoundManager.Instance?.PlayWhackWin0();
            else if (name == "win1") SoundManager.Instance?.PlayWhackWin1();
        }
        state.SetAnimation(0, name, loop);
    }

    public void ShowAnimUpOut()
    {
        _curTime = 0;
        _state = WhackMoleAnimState.Appear;
        SetInvincible();
        if (animObj != null) animObj.Visible = true;
        SetAnim(show, false);
        StartMove(initAnimPos + HoleDepth, initAnimPos, whackMoleAnimInfo?.upOutAniTime ?? 0);
    }

    /// <summary>The taunt after rising: never the kind's previous one, except after its first entry.</summary>
    public void ShowAnimWin()
    {
        _state = WhackMoleAnimState.Win;
        _curTime = 0;
        if (curWinAnims.Length == 0)
        {
            ShowWinFinish(null);
            return;
        }
        int index = UITool.Rand(curWinAnims.Length, LastTaunt(_animType));
        if (index < 0 || index >= curWinAnims.Length)
        {
            QDDebug.LogError("数组越界：" + index + "数组长度：" + curWinAnims.Length);
            return;
        }
        lastTaunts.Value.last[_animType] = index;
        selectWinAnim = curWinAnims[index];
        if (animSkeleton?.Animation.AnimationState is { } state && animSkeleton.Animation.HasAnimation(selectWinAnim))
        {
            state.Complete += ShowWinFinish;
            SetAnim(selectWinAnim, true);
        }
        else ShowWinFinish(null);
    }

    /// <summary>The taunt's first play ended (or there was none to play): idle.</summary>
    public void ShowWinFinish(Platform.Animation.TrackEntry? entry)
    {
        if (entry != null && entry.Animation.Name != selectWinAnim) return;
        if (animSkeleton?.Animation.AnimationState is { } state) state.Complete -= ShowWinFinish;
        if (_state != WhackMoleAnimState.Win || _sinking) return;
        _curTime = 0;
        _state = WhackMoleAnimState.Idle;
        SetAnim(idle, true);
    }

    public void ShowAnimDownBack()
    {
        StopListening();
        _curTime = 0;
        _state = WhackMoleAnimState.Retract;
        SetInvincible();
        SinkFromHere();
    }

    /// <summary>Sinks from where it stands over the kind's retreat time; the state is left as it is.</summary>
    public void SinkFromHere()
    {
        StopListening();
        _sinking = true;
        SetAnim(hide, true);
        StartMove(animObj?.Y ?? initAnimPos, initAnimPos + HoleDepth, whackMoleAnimInfo?.downBackTime ?? 0);
    }

    /// <summary>Struck: the hit state, the popup with the score, the hit animations in a row (the last looped), and it stops where it is.</summary>
    public void ShowAtack(int score)
    {
        StopListening();
        _state = WhackMoleAnimState.Hit;
        _curTime = 0;
        if (animObj != null && whackMoleActivityIntegral != null && whackMoleAnimInfo != null)
            whackMoleActivityIntegral.Show(animObj.LocalToGlobal(new System.Numerics.Vector2(0, -180)), whackMoleAnimInfo, score);
        if (animSkeleton?.Animation.AnimationState is { } state && curHits.Length > 0)
        {
            state.SetAnimation(0, curHits[0], curHits.Length == 1);
            for (int i = 1; i < curHits.Length; i++) state.AddAnimation(0, curHits[i], i == curHits.Length - 1, 0);
        }
        _move = null;
    }

    /// <summary>Hidden at once and gone (leaving the round).</summary>
    public void ShowAnimHide()
    {
        StopListening();
        _move = null;
        if (animObj != null) animObj.Visible = false;
        _state = WhackMoleAnimState.Gone;
        _curTime = 0;
    }

    void StopListening()
    {
        if (animSkeleton?.Animation.AnimationState is { } state) state.Complete -= ShowWinFinish;
    }

    void StartMove(float from, float to, double length)
    {
        if (animObj != null) animObj.Y = from;
        _move = (from, to, length, 0);
        if (length <= 0) StepMove(0);
    }

    /// <summary>Advances the state timers, the guard and the vertical move by one frame of scaled time.</summary>
    public void Update(double dt)
    {
        _curTime += dt;
        invincibleTime += dt;
        if (invincible && invincibleTime >= InvincibleSeconds - 1e-9) invincible = false;
        StepMove(dt);
        if (_sinking) return;
        if ((_state == WhackMoleAnimState.Hit && _curTime >= (whackMoleAnimInfo?.hurtTime ?? 0))
            || (_state == WhackMoleAnimState.Idle && _curTime >= (whackMoleAnimInfo?.showIdleTime ?? 0)))
            ShowAnimDownBack();
    }

    void StepMove(double dt)
    {
        if (_move is not { } move) return;
        double time = move.Time + dt;
        bool done = time >= move.Length - 1e-9;
        if (animObj != null) animObj.Y = done ? move.To : (float)(move.From + (move.To - move.From) * (time / move.Length));
        _move = done ? null : move with { Time = time };
        if (!done) return;
        if (!_sinking)
        {
            if (_state == WhackMoleAnimState.Appear) ShowAnimWin();
        }
        else
        {
            if (animObj != null) animObj.Visible = false;
            _state = WhackMoleAnimState.Gone;
            _curTime = 0;
        }
    }

    /// <summary>Frees the skeleton and the score popup.</summary>
    public void Destroy()
    {
        StopListening();
        if (animObj != null && animObj.Content == animSkeleton) animObj.SetSkeleton(null);
        if (animSkeleton != null) EngineObject.Destroy(animSkeleton.GameObject);
        animSkeleton = null;
        whackMoleActivityIntegral?.Dispose();
        whackMoleActivityIntegral = null;
    }
}
