namespace KV;

/// <summary>
/// Marks a field to be shown in the inspector only while a boolean field of the same component is true (or,
/// with <see cref="isShowWithTrue"/> false, while it is false). It has no effect while the game runs.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VisibilityWithBoolAttribute(string boolName, bool isShowWithTrue = true) : Attribute
{
    public string boolName { get; } = boolName;
    public bool isShowWithTrue { get; } = isShowWithTrue;
}
