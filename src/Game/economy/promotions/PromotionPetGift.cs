using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>
/// The pet-gift offer's activation: it becomes active once the player has finished the task the parrot's table
/// names, and remembers the server time of that first activation; the offer runs for three days from it.
/// </summary>
public sealed class PromotionPetGift
{
    public const long PET_GIFT_ACTIVE_TIME = 259200;

    static readonly RuntimeScoped<PromotionPetGift> instance = new(() => new PromotionPetGift());

    public static PromotionPetGift Instance => instance.Value;

    bool _isActive;
    int _activeState;
    long _activeTime;

    /// <summary>0 not active yet, 1 active and not yet shown, 2 shown, 3 expired.</summary>
    public int activeState => _activeState;
    public long activeTime => _activeTime;
    public bool IsActive => _isActive;

    /// <summary>Activates the offer when the pet-gift task is finished; the first activation records the server time.</summary>
    public void Refresh()
    {
        var task = MapParrotConfig.Current.petGiftActiveTask;
        if (string.IsNullOrEmpty(task) || GameManager.Instance?.User is not { } user) return;
        if (user.GetTaskInfo(task).Status != Home.TaskStatus.Finish) return;
        if (_activeState == 0)
        {
            _activeState = 1;
            _activeTime = TimeManager.Instance?.ServerTime ?? (long)Utils.TimeUtil.GetUTCTimestamp();
        }
        _isActive = true;
    }
}
