namespace QDRuna.Activities;

/// <summary>The shovel counter that takes the lives counter's place on the beach map.</summary>
public sealed class BeachActivityEnergyPropertyView : MapEventEnergyPropertyView
{
    protected override MapEventActivityController? Controller
        => ActivityManager.Instance?.GetController<BeachActivityController>(ActivityType.BranchLevelEvent);

    protected override string CountPropKey => BeachActivityController.ENERGY_COUNT_PROP_KEY;

    protected override string RecoverSecPropKey => BeachActivityController.ENERGY_RECOVER_SEC_PROP_KEY;
}
