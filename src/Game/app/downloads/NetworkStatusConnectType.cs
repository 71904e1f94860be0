namespace QDRuna.App;

/// <summary>How the device reaches the internet.</summary>
public enum NetworkStatusConnectType
{
    Wifi = 1,
    CarrierData = 2,
    Unknow = 9,
}
