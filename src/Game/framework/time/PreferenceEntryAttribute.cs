namespace QDRuna;

/// <summary>Names the preferences-store entry of an owner type whose stored name is not its namespaced type name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PreferenceEntryAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
