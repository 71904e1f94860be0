/*
 * Runs one payment as a chain of callbacks, each stage starting the next. Show flies the paid
 * reward to the middle and plays the title, then the tips transition leads to waiting for a tap.
 * OnTap swaps in the next reward, which flies to the end point, and Finish hides the fly item and
 * title and calls back the caller. The bar keeps one instance for repeated payments, so Show must
 * restore what the previous run hid. Missing pieces of the component shorten the chain but do not
 * break it.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The sailing payment overlay on the level-won panel: the title comes in, the paid reward flies from the bar to the
/// middle, and after the player's tap it gives way to the next grade's reward, which flies back to the bar.
/// </summary>
public sealed class SailingOnActivityAward
{
    public const string ResourceUrl = "ui://163zp3xikghu2y";
    public const string TitleSkeleton = "Words";
    public const string FlyCurve = "SailingOnPropFly";
    public const float FlyTime = 0.7f, NextRewardDelay = 0.3f, StillEvery = 2f;

    readonly GComponent? _comp;
    readonly GTextField? _textContinue, _textDes, _flyText;
    readonly GObject? _point;
    readonly GLoader3D? _title;
    readonly GComponent? _flyItem;
    readonly GLoader? _flyIcon;
    readonly Transition? _showTips, _hideTip, _hideDes, _flyShow, _flyHide;
    Sprite? _nextIcon;
    Vector2 _end;
    Action? _finish;
    string _still = "";
    bool _waitingForTap;

    public SailingOnActivityAward(GComponent panel)
    {
        _comp = UIPackage.CreateObjectFromURL(ResourceUrl) as GComponent;
        // Without the component the fields below stay null, and Show goes straight to its finish.
        if (_comp == null)
        {
            QDDebug.LogWarning("[SailingOnActivityAward] " + ResourceUrl + " could not be made; the payment shows nothing.");
            return;
        }
        panel.AddChild(_comp);
        _textContinue = FGUIUtils.GetGTextField(_comp, "textContinue");
        _textDes = FGUIUtils.GetGTextField(_comp, "textDes");
        _point = FGUIUtils.GetGObject(_comp, "point");
        _title = FGUIUtils.GetGLoader3D(_comp, "title");
        _flyItem = FGUIUtils.GetGComponent(_comp, "flyItem");
        _flyIcon = FGUIUtils.GetGLoader(_flyItem, "loarderReward2");
        _flyText = FGUIUtils.GetGTextField(_flyItem, "count");
        _showTips = _comp.GetTransition("showtips");
        _hideTip = _comp.GetTransition("hidetip");
        _hideDes = _comp.GetTransition("hideDes");
        _flyShow = _flyItem?.GetTransition("show");
        _flyHide = _flyItem?.GetTransition("hide");
        FGUIUtils.SetVisible(_flyItem, false);
        FGUIUtils.SetVisible(_title, false);
    }

    /// <summary>The payment waits for the player's tap.</summary>
    public bool WaitingForTap => _waitingForTap;

    /// <summary>The payment runs from its start until its finish has been called.</summary>
    public bool Playing => _finish != null;

    public string Description => _textDes?.Text ?? "";

    /// <summary>The title's skin and its appear, still and disappear animations by language; other languages take the English title.</summary>
    public static (string skin, string appear, string still, string disappear) TitleFor(string langCode) => langCode switch
    {
        "cn" => ("cn2", "jiangli_appear", "jiangli_still", "jiangli_disappear"),
        "zh" => ("tw2", "jiangli_appear", "jiangli_still", "jiangli_disappear"),
        "pt" => ("vesk_jiangli", "vesk_rewards_appear", "vesk_rewards_still", "vesk_rewards_disappear"),
        _ => ("rewards", "rewards_appear", "rewards_still", "rewards_disappear"),
    };

    /// <summary>
    /// Null until the loader holds a skeleton, so callers must allow for a title that cannot
    /// animate.
    /// </summary>
    SkeletonAnimation? TitleAnimation => (_title?.Content as UISkeleton)?.Animation;

    /// <summary>Plays the payment; <paramref name="finish"/> runs once when the next reward has reached the bar.</summary>
    public void Show(Sprite? icon, Sprite? nextIcon, string text, Vector2 start, Vector2 end, Action? finish)
    {
        _nextIcon = nextIcon;
        _end = end;
        _finish = finish;
        var lang = LangConfig.Current;
        FGUIUtils.SetText(_textContinue, lang.GetLangByKey("ui.top_to_continue"));
        FGUIUtils.SetText(_textDes, lang.GetLangByKey("ui.sailingOnRewardDes1"));
        if (_comp == null || _flyItem == null)
        {
            // Nothing can fly here, so the payment ends without a tap. The zero delay keeps the
            // finish from running inside Show, while the caller is still in its own call.
            GTween.DelayedCall(0).OnComplete(Finish);
            return;
        }
        // The last child is drawn on top, so the overlay covers whatever was added to its parent
        // since the last payment.
        _comp.Parent?.SetChildIndex(_comp, _comp.Parent.NumChildren - 1);
        ShowTitle(TitleFor(lang.CurLangCode));
        FGUIUtils.SetTexture(_flyIcon, icon);
        FGUIUtils.SetText(_flyText, text);
        // ShowNextReward hid the count in the previous payment.
        FGUIUtils.SetVisible(_flyText, true);
        _flyItem.Visible = true;
        _flyItem.XY = start;
        Fly(start, MiddlePoint, OnFirstFlightArrived);
    }

    void Fly(Vector2 from, Vector2 to, Action arrived)
    {
        // With nothing to fly, the arrival runs at once so that the chain still reaches its end.
        if (_comp != null && _flyItem != null)
            SailingOnActivityBarReward.Flights.ShowPorpFlyForGift(_comp, _flyItem, FlyCurve, from, to, Vector2.One, null, arrived, FlyTime);
        else arrived();
    }

    Vector2 MiddlePoint => _point?.XY ?? Vector2.Zero;

    void ShowTitle((string skin, string appear, string still, string disappear) title)
    {
        if (_title == null) return;
        _still = title.still;
        _title.Visible = true;
        _title.Align = AlignType.Center;
        _title.VerticalAlign = VertAlignType.Middle;
        _title.AutoSize = true;
        // The skeleton is read from the loader's content, so the URL must be set before
        // TitleAnimation is used below.
        _title.Url = TitleSkeleton;
        _disappear = title.disappear;
        if (TitleAnimation is not { AnimationState: { } state } words) return;
        words.SetSkin(title.skin);
        // The setup pose is applied after the skin so that the slots take the new skin's
        // attachments.
        words.SetToSetupPose();
        var entry = state.SetAnimation(0, title.appear, false);
        // A repeat count of 0 means endlessly: the still animation first plays 2 seconds after the
        // appearance ends, then every 2 seconds until the timer is removed.
        if (entry != null) entry.Complete += _ => Timers.Inst.Add(StillEvery, 0, RestartStill);
    }

    string _disappear = "";

    void RestartStill(object? param) => TitleAnimation?.AnimationState?.SetAnimation(0, _still, false);

    void OnFirstFlightArrived()
    {
        if (_showTips == null) WaitForTap();
        else _showTips.Play(WaitForTap);
    }

    void WaitForTap()
    {
        _waitingForTap = true;
        // Listens on the whole stage, so a tap anywhere counts. The listener is added only once
        // the reward has arrived, so earlier taps do not skip the flight.
        Stage.Inst.OnClick.Add(OnTap);
    }

    /// <summary>The player's tap: the paid reward goes and the next grade's reward comes in.</summary>
    public void OnTap()
    {
        // The flag and the listener are both cleared on the first tap, so a second one cannot
        // start the next reward twice.
        if (!_waitingForTap) return;
        _waitingForTap = false;
        Stage.Inst.OnClick.Remove(OnTap);
        _hideTip?.Play();
        FGUIUtils.SetText(_textDes, LangConfig.Current.GetLangByKey("ui.sailingOnRewardDes2"));
        if (_flyHide == null) ShowNextReward();
        else _flyHide.Play(ShowNextReward);
    }

    void ShowNextReward()
    {
        FGUIUtils.SetTexture(_flyIcon, _nextIcon);
        // Show receives only an icon for the next reward, and the old count would be wrong beside
        // it.
        FGUIUtils.SetVisible(_flyText, false);
        _flyShow?.Play();
        // The delay runs alongside the show transition, not after it: the second flight starts 0.3
        // seconds from here.
        GTween.DelayedCall(NextRewardDelay).OnComplete(() =>
        {
            _hideDes?.Play();
            SecondFlight();
        });
    }

    void SecondFlight()
    {
        // Stopped before the disappear animation, which shares track 0 and would be replaced by
        // the next still.
        Timers.Inst.Remove(RestartStill);
        TitleAnimation?.AnimationState?.SetAnimation(0, _disappear, false);
        if (_flyItem == null || _comp == null)
        {
            Finish();
            return;
        }
        Fly(MiddlePoint, _end, Finish);
    }

    void Finish()
    {
        Timers.Inst.Remove(RestartStill);
        FGUIUtils.SetVisible(_flyItem, false);
        FGUIUtils.SetVisible(_title, false);
        // Cleared before the call, so the callback already sees Playing as false and may start
        // another payment without its finish being wiped afterwards.
        var finish = _finish;
        _finish = null;
        finish?.Invoke();
    }
}
