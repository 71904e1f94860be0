namespace Platform.UI;

public enum FitScreen { None, FitSize }

/// <summary>
/// A scene component that shows a package component on the toolkit root while its object is active: made by
/// <see cref="CreateUI"/> (or on enable), drawn at its sorting order, sized to the root with FitSize, hidden when
/// the object is deactivated and disposed when it is destroyed.
/// </summary>
public sealed class UIPanel : Behaviour
{
    int sortingOrder;

    public string PackageName { get; set; } = "";
    public string ComponentName { get; set; } = "";
    public FitScreen FitScreen { get; set; }
    public GComponent? Ui { get; private set; }

    public int SortingOrder
    {
        get => sortingOrder;
        set => SetSortingOrder(value, true);
    }

    /// <summary>Sets the order the panel draws at among the root's children; it takes effect at once when applied.</summary>
    public void SetSortingOrder(int order, bool apply)
    {
        sortingOrder = order;
        if (apply && Ui != null) Ui.SortingOrder = order;
    }

    /// <summary>Makes the component (once) and shows it when the object is active.</summary>
    public void CreateUI()
    {
        if (Ui != null) return;
        Ui = UIPackage.CreateObject(PackageName, ComponentName) as GComponent;
        if (Ui == null)
        {
            Log.Error($"[UI] Panel {GameObject.Name}: no component {PackageName}/{ComponentName}.");
            return;
        }
        Ui.Name = GameObject.Name;
        Ui.SortingOrder = sortingOrder;
        if (FitScreen == FitScreen.FitSize) Ui.MakeFullScreen();
        if (IsActiveAndEnabled) UIToolkit.Current.Root.AddChild(Ui);
    }

    protected override void OnEnable()
    {
        if (Ui == null && PackageName.Length > 0 && ComponentName.Length > 0) CreateUI();
        else if (Ui != null) UIToolkit.Current.Root.AddChild(Ui);
    }

    protected override void OnDisable() => Ui?.RemoveFromParent();

    protected override void OnDestroy()
    {
        Ui?.Dispose();
        Ui = null;
    }
}
