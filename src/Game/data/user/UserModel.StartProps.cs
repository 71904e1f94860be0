using QDRuna.Economy;
using QDRuna.Level;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    /// <summary>Spends a chosen start prop as the level starts; one covered by unlimited use costs nothing and is not refundable.</summary>
    public void UseSelectedStartProp(StartPropType propType)
    {
        if (_activeStartProps.Remove(propType))
        {
            if (_activeUnlimitedStartProps.Remove(propType))
            {
                _usedUnlimitedStartProp = true;
                return;
            }
            ReduceStartProp(propType, 1, TrackGotSource.GamePlayUseProp);
            _recoverStartProps.Add(propType);
        }
        else if (_activeUnlimitedStartProps.Remove(propType)) _usedUnlimitedStartProp = true;
    }

    public void ClearSelectedStartProp()
    {
        _activeStartProps.Clear();
        _activeUnlimitedStartProps.Clear();
        _recoverStartProps.Clear();
        _usedUnlimitedStartProp = false;
    }

    /// <summary>Gives back the start props spent in a level left before its first move.</summary>
    public void RecoverStartPropsWithoutMove()
    {
        foreach (var propType in _recoverStartProps) AddStartProp(propType, 1, TrackGotSource.LeaveLevelWithNoMoves);
        _recoverStartProps.Clear();
    }

    /// <summary>Steps the once-only automatic start-window offers: CrossAndStripe, then ColorBomb, then DoublePlane.</summary>
    public bool CheckAutoShowStartGame(StartPropType type)
    {
        int stage = type switch
        {
            StartPropType.CrossAndStripe => 0,
            StartPropType.ColorBomb => 1,
            StartPropType.DoublePlane => 2,
            _ => -1,
        };
        if (stage < 0 || autoShowStartWindow != stage) return false;
        autoShowStartWindow = stage + 1;
        return true;
    }
}
