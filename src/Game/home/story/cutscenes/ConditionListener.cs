using Platform;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>
/// Asks the user-model, cutscene and map-status conditions on its own object, gathered at creation; it holds when
/// all of them hold, and also when there are none.
/// </summary>
public class ConditionListener : Behaviour
{
    UserModelCondition[] _userConditions = [];
    CutsceneCondition[] _cutsceneConditions = [];
    MapStatusCondition[] _mapStatusConditions = [];
    bool _gathered;

    protected override void Awake() => Gather();

    void Gather()
    {
        if (_gathered) return;
        _gathered = true;
        _userConditions = GetComponents<UserModelCondition>();
        _cutsceneConditions = GetComponents<CutsceneCondition>();
        _mapStatusConditions = GetComponents<MapStatusCondition>();
    }

    public bool IsSatisfy(UserModel? user)
    {
        Gather();
        return _userConditions.All(c => c.IsSatisfy(user))
            && _cutsceneConditions.All(c => c.IsSatisfy())
            && _mapStatusConditions.All(c => c.IsSatisfy());
    }
}
