using System.Globalization;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The "Unlimited lives" popup: the unlimited time left as hours, minutes and seconds, following it every frame; its OK closes it.</summary>
public class EnergyUnlimitedBox : PopupPanel
{
    public const string TemplatePath = "UIPopup/EnergyUnlimitedBox";

    public Text? timeShow;
    public int time;

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(EnergyUnlimitedBox), PopupPanelType.UnlimitedEnergyBox, TemplatePath));

    /// <summary>Seconds as "h:mm:ss", the hours without padding: 3,661 s is "1:01:01".</summary>
    public static string FormatTime(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    protected override void Awake()
    {
        timeShow ??= Transform.Find("Frame/timeShow")?.GetComponent<Text>();
        Transform.Find("Frame/btnOk")?.GetComponent<Button>()?.OnClick.AddListener(OnClose);
        base.Awake();
    }

    protected override void Update()
    {
        time = Math.Max(0, GameManager.Instance?.User?.EnergyStatus.UnLimitEnergyRemainTime ?? 0);
        if (timeShow != null) timeShow.Value = FormatTime(time);
    }

    public override void BoxOverlayClick() => OnClose();

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(EnergyUnlimitedBox), PopupPanelType.UnlimitedEnergyBox, TemplatePath);
        request.trackV3 = (int)PopupPanelCloseType.Close;
        HidePopupPanel(request);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
