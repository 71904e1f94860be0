namespace Pelk;

/// <summary>The types of log record; only play, spending, payment and page records are sent.</summary>
public enum _LogType
{
    Death = 1,
    Consume = 2,
    Charge = 3,
    Output = 5,
    Temporary = 6,
    Click = 7,
    PageJump = 8,
    ScreenShow = 10,
}
