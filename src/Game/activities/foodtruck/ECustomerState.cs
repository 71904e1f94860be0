namespace QDRuna.Activities;

/// <summary>Where an ice-cream customer is in its round: hidden in the pool, queuing, walking up the queue, or walking away.</summary>
public enum ECustomerState
{
    Freeze = 0,
    Wait = 1,
    ChangeWaitPoint = 2,
    Gohome = 3,
}
