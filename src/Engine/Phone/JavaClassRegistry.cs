namespace Platform.Phone;

/// <summary>The simulated Java classes, by exact class name. A name not registered is a class the phone lacks.</summary>
public sealed class JavaClassRegistry
{
    readonly Dictionary<string, SimulatedJavaClass> classes = new(StringComparer.Ordinal);

    public void Register(SimulatedJavaClass javaClass) => classes[javaClass.Name] = javaClass;

    public SimulatedJavaClass? Find(string name) => classes.GetValueOrDefault(name);
}
