/*
 * Holds the board's animation durations and gives access to the one live settings component. Awake
 * registers a component in the shared slot, OnDestroy takes it out, and Instance reads the slot,
 * creating a component when it is empty. Timings therefore go through Instance, which never
 * answers from a destroyed component that was still registered.
 */
using Platform;

namespace QDRuna.Board;

/// <summary>The animation timings of the board, in seconds, set in the level scene.</summary>
public sealed partial class LevelCommonSetting
{
    sealed class Slot
    {
        public LevelCommonSetting? instance;
    }

    static readonly RuntimeScoped<Slot> s_instance = new(() => new Slot());

    /// <summary>The scene's settings; a component with the start values when the scene has none.</summary>
    public static LevelCommonSetting Instance
    {
        get
        {
            var slot = s_instance.Value;
            // The new component is not stored here: its Awake does that while AddComponent runs.
            // If Awake stopped filling the slot, the return below would hand out null.
            if (slot.instance == null) new GameObject("LevelCommonSetting").AddComponent<LevelCommonSetting>();
            return slot.instance!;
        }
    }

    /// <summary>
    /// These initialisers are what a component created by Instance starts with; a component placed
    /// in the scene can carry other values.
    /// </summary>
    public float swapTime = 0.197f;
    public float swapTime_PlanePlane = 0.6f;
    public float swapTime_LineLine = 0.45f;
    public float swapTime_LineCross = 0.45f;
    public float swapTime_CrossCross = 0.55f;
    public float swapTime_BombCombineDelay = 0.1f;
    public float swapTime_LineCombineDelay = 0.2f;
    public float swapTime_PropGlove = 0.9f;
    public float elMatchTime = 0.334f;
    public float elMirrorMatchTime = 0.45f;
    public float elMatchTime_BombBorn = 0.4f;
    public float elMatch_BombBorn = 0.23f;
    public float elMatch_CollectFlyInterval = 0.05f;
    public float elMatch_MoveScaleS = 0.5f;
    public float elMatch_ScaleT = 0.05f;
    public float elMatch_MoveT = 0.15f;
    public float elMatch_CombinDelay = 0.1f;
    public float elMatch_CombinScaleF = 0.07f;
    public float elMatch_CombinScaleT = 0.08f;
    public float elMatch_FadeOutT = 0.1f;
    public float elimSquarePlane_DelayBomb = 0.3f;
    public float elimSquarePlane_DelayFly = 0.7f;
    public float elimColor_DelayTrials = 0.4f;
    public float elimColor_TrialsInterval = 0.03f;
    public float elimColor_DelayBomb = 0.2f;
    public float elimColor_BombInterval = 0.2f;
    public float elimColor_SpineDisappearTime = 0.2f;
    public float elimStripe_elimAniTime = 0.2f;
    public float elimStripe_EffectDelayTime = 0.2f;
    public float elimStripe_sideShake = 0.2f;
    public float elimStripeCross_elimAniTime = 0.2f;
    public float elimStripeCross_elimEffectTime = 0.2f;
    public float elimStripeCross_ElimDelayTime = 0.45f;
    public float elimStripeCross_HElimDelay = 0.05f;
    public float elimStripeCross_VElimDelay = 0.05f;
    public float elimStripeCross_sideShakeTime = 0.2f;
    public float delayReplaceTime = 0.3f;
    public float replaceIntervalTime = 0.3f;

    /// <summary>
    /// The last component to awake wins and replaces one registered earlier.
    /// </summary>
    protected override void Awake() => s_instance.Value.instance = this;

    protected override void OnDestroy()
    {
        // Clears the slot only if it still points at this component, so destroying a replaced one
        // leaves its successor registered.
        if (ReferenceEquals(s_instance.Value.instance, this)) s_instance.Value.instance = null;
    }
}
