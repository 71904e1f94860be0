namespace Platform.Navigation;

/// <summary>Adds the navigation data of a built-in resource (<see cref="DataPath"/>) while it is enabled, and takes it away after.</summary>
public sealed class NavMeshSurface : Behaviour
{
    public string DataPath = "";

    [NonCopied] NavMeshData? data;

    public NavMeshData? Data => data;

    protected override void OnEnable()
    {
        data ??= NavMesh.Load(DataPath);
        if (data != null) NavMesh.Add(data);
    }

    protected override void OnDisable()
    {
        if (data != null) NavMesh.Remove(data);
    }
}
