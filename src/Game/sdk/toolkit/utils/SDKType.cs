namespace QDRuna.Sdk;

/// <summary>The store build the desktop server tester plays.</summary>
public enum SDKType
{
    Android = 0,
    IOSDomestic = 1,
    IOSOverseas = 2,
    GP = 3,
}
