namespace QDRuna.Level;

/// <summary>The objects a popup switches while an event runs: each item's event object replaces its normal one.</summary>
public sealed class ActivityObjsConfig
{
    public List<ActivityObjsConfigItem> items = [];

    /// <summary>Finds each item's objects under the popup's root by their paths.</summary>
    public void Bind(Platform.Transform root)
    {
        foreach (var item in items) item.Bind(root);
    }

    public void Update(bool show)
    {
        foreach (var item in items) item.Update(show);
    }
}
