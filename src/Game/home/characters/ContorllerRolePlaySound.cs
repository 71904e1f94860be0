/*
 * Plays each configured sound once per entry into the state: Configure fills the lists,
 * OnStateEnter clears the played marks, and OnStateUpdate compares each time with the state's
 * progress.
 */
using QDRuna.UI;
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>A state behaviour that plays character sounds ("soundNames") at set points of the state ("times"), each once per entry.</summary>
public sealed class ContorllerRolePlaySound : StateMachineBehaviour
{
    public const string KindName = "ContorllerRolePlaySound";

    public List<float> times = [];
    public List<string> soundNames = [];
    public List<bool> doList = [];

    public override void Configure(DataRecord fields)
    {
        times = StateBehaviourLists.Floats(fields, "times");
        soundNames = [.. fields.Strings("soundNames")];
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) => doList = [.. times.Select(_ => false)];

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        for (int i = 0; i < times.Count && i < doList.Count; i++)
        {
            // Normalized time keeps counting through loops, so a time of 1.5 comes due halfway
            // through the second pass.
            if (doList[i] || times[i] > state.NormalizedTime) continue;
            // Marked even when no sound name belongs to this time, so the entry is handled only
            // once.
            doList[i] = true;
            if (i < soundNames.Count && soundNames[i].Length > 0) SoundManager.Instance?.PlayRoleSound(soundNames[i]);
        }
    }
}
