using Platform;

namespace QDRuna.Social;

/// <summary>A marker component of mail rows in layouts; it has no state and no steps of its own.</summary>
public sealed class MailItemUI : Behaviour;
