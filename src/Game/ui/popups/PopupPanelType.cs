namespace QDRuna.UI;

/// <summary>Tracking numbers of the popups.</summary>
public enum PopupPanelType
{
    Alert_UserDataException = 5,
    Alert_UserDataDisSyncable = 7,
    Alert_CheatAuthChanged = 8,
    Alert_GroupIdChanged = 10,
}
