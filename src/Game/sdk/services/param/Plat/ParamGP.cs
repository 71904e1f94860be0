using LStarnook.Internal;

namespace LStarnook.Param.Plat;

/// <summary>The store build's parameters, on the account class.</summary>
public sealed class ParamGP : IParam
{
    public bool GetParam(string callbackname, string method) => AndroidHelper.CallStatic(AndroidHelper.GP.AccountJAVA, "getParam", callbackname, method);
}
