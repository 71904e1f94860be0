using LSDKInterface.Inf;

namespace LSDKInterface.PC;

/// <summary>The desktop stub of the store pages and the account deletion: it offers none.</summary>
public sealed class Common_Editor : ICommon;
