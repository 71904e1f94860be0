namespace QDRuna.Activities;

/// <summary>The candy counter that takes the lives counter's place on the Halloween map.</summary>
public sealed class HalloweenActivityEnergyPropertyView : MapEventEnergyPropertyView
{
    protected override MapEventActivityController? Controller
        => ActivityManager.Instance?.GetController<HalloweenActivityController>(ActivityType.Halloween_Event_A);

    protected override string CountPropKey => HalloweenActivityController.ENERGY_COUNT_PROP_KEY;

    protected override string RecoverSecPropKey => HalloweenActivityController.ENERGY_RECOVER_SEC_PROP_KEY;
}
