using UCommonModule;

namespace LStarnook.Param.Plat;

/// <summary>The desktop stub of the parameters.</summary>
public sealed class ParamEditor : IParam
{
    public bool GetParam(string callbackname, string method) => TestHelper.invoke("LStarnookPCEditor", "LStarnookPCEditor_Param", "getParam", [callbackname, method]);
}
