using Platform;
using QDRuna.Social;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The marker over the mail box: hidden once the mail box opens and whenever the home leaves its normal status.</summary>
public sealed class MapMailBoxTips : Behaviour
{
    public GameObject? _content;

    protected override void Awake()
    {
        _content ??= Transform.Find("content")?.GameObject;
        EventManager.RegisterEvent(MailManager.MailUpdateEvent, CheckMailCount);
        EventManager.RegisterEvent(TimeManager.LocalCrossDayEvent, CheckMailCount);
        EventManager.RegisterEvent(KelEnvController.MapChangeFinishedEvent, CheckMailCount);
        EventManager.RegisterEvent(MailManager.MailBoxOpenEvent, MailBoxOpenHandle);
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChanged);
        EventTriggerListener.Get(GameObject).onClick = _ => OnClick();
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(MailManager.MailUpdateEvent, CheckMailCount);
        EventManager.UnregisterEvent(TimeManager.LocalCrossDayEvent, CheckMailCount);
        EventManager.UnregisterEvent(KelEnvController.MapChangeFinishedEvent, CheckMailCount);
        EventManager.UnregisterEvent(MailManager.MailBoxOpenEvent, MailBoxOpenHandle);
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChanged);
    }

    public void CheckMailCount() => SetMailCount(MailManager.current?.MailCount ?? 0);

    /// <summary>The marker shows no count.</summary>
    public void SetMailCount(int count)
    {
    }

    public void MailBoxOpenHandle() => _content?.SetActive(false);

    public void OnKelEnvStatusChanged(KelEnvStatus status)
    {
        if (status == KelEnvStatus.Normal) CheckMailCount();
        else _content?.SetActive(false);
    }

    /// <summary>A tap on the marker does nothing; the mail box under it takes taps.</summary>
    public void OnClick()
    {
    }

    public bool Shown => _content?.ActiveSelf == true;
}
