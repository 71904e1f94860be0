using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>A message popup with an item icon and an amount ("num" and "icon" in its template); without either the amount row hides.</summary>
public class ConfirmBox : Alert
{
    public Text? _num;
    public Image? _icon;
    ConfirmBoxInfo _confirmBoxInfo = new();

    protected override void Awake()
    {
        base.Awake();
        _num ??= GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == "num");
        _icon ??= GetComponentsInChildren<Image>(true).FirstOrDefault(t => t.GameObject.Name == "icon");
    }

    protected override void OnShowEffectStart()
    {
        _confirmBoxInfo = _popupPanelAnimInfo?.data as ConfirmBoxInfo ?? new ConfirmBoxInfo();
        base.OnShowEffectStart();
        var row = _num?.Transform.Parent?.GameObject;
        if (_confirmBoxInfo.num > 0 && _confirmBoxInfo.icon != null)
        {
            _num!.Value = _confirmBoxInfo.num.ToString();
            if (_icon != null) _icon.Sprite = _confirmBoxInfo.icon;
            row?.SetActive(true);
        }
        else row?.SetActive(false);
    }
}
