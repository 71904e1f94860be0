using Platform;

namespace QDRuna.UI;

/// <summary>A marker component of the entrance's mechanism screen; it has no behaviour of its own.</summary>
public sealed class EntranceMechanismUI : Behaviour;
