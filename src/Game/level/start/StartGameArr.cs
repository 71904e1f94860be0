/*
 * Holds constants only, with no state or logic. Many of the strings are lookup keys:
 * StartGameWindow passes some to FGUIUtils and GetTransition to find layout children and
 * transitions, so such a value has to change together with the layout. A name that no longer
 * matches is not caught by the compiler. Constants are copied into the code that uses them, so
 * another assembly needs rebuilding after a change.
 */
using System.Numerics;

namespace QDRuna.Level;

/// <summary>Names and numbers the two level start windows and their prop cards share.</summary>
public static class StartGameArr
{
    public const float roleOffset = 600;
    public const float roleShowTime = 0.3f;
    public const float roleHideTime = 0.3f;
    public const float roleAnimDelay = 5.0f;
    public const float btnHideTime = 0.15f;
    public const float prop1EffectShowDelayTime = 0.4f;
    public const float prop2EffectShowDelayTime = 0.4f;
    public const float prop3EffectShowDelayTime = 0.4f;
    /// <summary>
    /// Prop.SetModel compares with its own literal 999, so changing this value does not move the
    /// limit there.
    /// </summary>
    public const int maxPropNum = 999;
    /// <summary>The unlock-level bubble's place beside a card's origin.</summary>
    public static readonly Vector2 tipsOffset = new(-115, -80);

    public const string backEasy = "backEasy";
    public const string backHard = "backHard";
    public const string textLevel = "textLevel";
    public const string textSelect = "textSelect";
    public const string btnStart = "btnStart";
    public const string btnBackground = "btnBackground";
    /// <summary>The caption field of the background button and its text: the board background choice.</summary>
    public const string textTitle = "textTitle";
    public const string changeBackground = "ui.changeBack.title";
    public const string cardTag = "cardTag";
    public const string text1 = "text1";
    public const string diffuseEffect = "diffuseEffect";
    /// <summary>
    /// InitActivityCards finds this group in the window's content first, then the two buttons
    /// inside the group.
    /// </summary>
    public const string GroupActivityCard = "GroupActivityCard";
    public const string btnActivity1 = "btnActivity1";
    public const string btnActivity2 = "btnActivity2";
    public const string roleSpine = "roleSpine";
    public const string RoleSpineMoveOver = "RoleSpineMoveOver";
    public const string title = "title";
    public const string picGoal = "picGoal";
    public const string picOne = "picOne";
    public const string picTwo = "picTwo";
    public const string pic = "pic";
    public const string groupPlus = "groupPlus";
    public const string diPlus1 = "diPlus1";
    public const string groupNumber = "groupNumber";
    public const string diNumber = "diNumber";
    public const string textNumber = "textNumber";
    public const string diGreen1 = "diGreen1";
    public const string groupWuxian = "groupWuxian";
    public const string di = "di";
    public const string bubble = "bubble";
    public const string lightEffect = "lightEffect";
    public const string show_xuanzhong = "show_xuanzhong";
    public const string show_has = "show_has";
    public const string show_none = "show_none";
    public const string show_infinity = "show_infinity";
    public const string show_dialogue = "show_dialogue";
    public const string click = "click";
    /// <summary>
    /// The underscore is there because lock is a C# keyword, as are in and out below; the value
    /// itself has none.
    /// </summary>
    public const string _lock = "lock";
    /// <summary>
    /// A format pattern, as is the next one: filled with 1 it gives "goal1".
    /// </summary>
    public const string goal = "goal{0}";
    public const string bombCard = "bombCard{0}";
    /// <summary>
    /// The value is a path inside the frame, not the word "tanru", which OnClickTag passes as a
    /// literal of its own.
    /// </summary>
    public const string tanru = "frame/show";
    public const string tanchu = "tanchu";
    /// <summary>
    /// The plain pair, in and out, plays when the first event card is active, with or without the
    /// second. The pair ending in 2 plays when only the second card is active.
    /// </summary>
    public const string _in = "in";
    public const string _in2 = "in2";
    public const string _out = "out";
    public const string _out2 = "out2";
    /// <summary>
    /// The values beginning with "ui." have the form of language keys, not of texts to show as they
    /// stand.
    /// </summary>
    public const string levelPas = "ui.level_pass";
    public const string selectProps = "ui.select_props";
    public const string play = "ui.play";
    public const string retry = "ui.retry";
    public const string startHard = "ui.starthardWindow_tips";
    public const string propLock = "ui.unlimited_props_lock";
    public const string animName1 = "gqshibaisikao";
    public const string animName2 = "gqshibaisikao_xunhuan";
    public const string diffuseEffectURL = "Effects/Particle/common/start_tagLight";
    public const string xuanzhongEffectURL = "Effects/Particle/Gold/xuanzhong_light";
    public const string xuanZhongHardEffectURL = "Effects/Particle/Gold/xuanzhong_hardLight";
    public const string tipsURL = "ui://dr1spkj0hc3bo4";
}
