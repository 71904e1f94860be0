using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The base of everything a board cell of the editor can carry, a component on its own object under the cell's
/// view. The cell view drives its life (added, removed, told of the cell's direction, drawn); each kind reads and
/// writes its own keys of the cell's record in place, removing a value equal to its default and keeping keys it
/// does not know. Outside any cell (a palette template) a property reports <see cref="isUI"/> and has no cell view.
/// </summary>
public abstract class LECellProperty : Behaviour
{
    public const string IDFlagName = "IDFlag";
    public const string IDFlagSprite = "LEIDFlag";

    /// <summary>The four board directions; kinds with a direction store its index here (0 Up, 1 Down, 2 Left, 3 Right).</summary>
    public static readonly Direction[] fourDirections = [Direction.Up, Direction.Down, Direction.Left, Direction.Right];
    static string[]? _fourDirectionNames;
    public static readonly string[] _elementColorSgtring = ["None", "Red", "Blue", "Green", "Yellow", "Purple", "Brown", "Pink"];
    public static readonly string[] _toyOccurrenceSgtring = ["Possible", "Inevitable"];
    public static readonly string[] _alternaterStatusString = ["Closed", "Open"];

    bool _isStarted;

    public bool isStarted => _isStarted;

    /// <summary>The part this kind plays in the cell's exclusivity and direction rules.</summary>
    public virtual LECellPropertyRole role => LECellPropertyRole.Plain;

    /// <summary>The direction this kind assigns to its cell's flow; None for kinds that assign none.</summary>
    public virtual Direction assignedDirection => Direction.None;

    /// <summary>The cell view holding this property's object; null outside a cell or while that view is being destroyed.</summary>
    public LECellView? cellView
        => Transform.Parent is { } parent && parent.GameObject.GetComponent<LECellView>() is { isBeingDestroyed: false } view ? view : null;

    public bool isUI => cellView?.isUI ?? true;

    protected override void Start()
    {
        UpdateView();
        _isStarted = true;
    }

    protected override void OnDestroy()
    {
        if (!LevelEditorController.isAppQuitting) RemoveSelfFromCell();
    }

    public virtual void OnAddToCell() => ValidateDependencies();
    public virtual void OnRemoveFromCell() { }
    public virtual void OnCellDirectionChanged(Direction direction) { }
    public virtual bool UpdateDirection(Direction direction, bool isOut, bool reset) => false;
    public virtual string PropertyName() => "Cell Property";

    /// <summary>The rows of the property panel; the base gives only the title row, and only when asked for it.</summary>
    public virtual List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = new List<GameObject>();
        if (includeTitle && PropertyViewManager.Current is { } manager && manager.CreatePropertyTitleView(PropertyName(), GetSprite(), -1) is { } title)
            rows.Add(title.GameObject);
        return rows;
    }

    // ---- panel rows of the kinds ----

    protected static void AddDropdownRow(List<GameObject> rows, string name, string[] texts, int index, Action<int> chosen)
    {
        if (PropertyViewManager.Current?.CreateDropdownView(-1) is not { } row) return;
        row.SetView(name, texts, index, chosen);
        rows.Add(row.GameObject);
    }

    protected static void AddNumberDropdownRow(List<GameObject> rows, string name, int min, int max, int index, Action<int> chosen)
    {
        if (PropertyViewManager.Current?.CreateDropdownView(-1) is not { } row) return;
        row.SetView(name, min, max, index, chosen);
        rows.Add(row.GameObject);
    }

    protected static PropertyInputView? AddNumberInputRow(List<GameObject> rows, string name, int value, Action<int> entered)
    {
        if (PropertyViewManager.Current?.CreateInputView(-1) is not { } row) return null;
        row.SetView(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture), true, _ => entered(row.numberValue));
        rows.Add(row.GameObject);
        return row;
    }

    protected static void AddToggleRow(List<GameObject> rows, string name, bool isOn, Action<bool> switched)
    {
        if (PropertyViewManager.Current?.CreateToggleView(-1) is not { } row) return;
        row.SetView(name, isOn, switched);
        rows.Add(row.GameObject);
    }

    protected static void AddImageToggleRow(List<GameObject> rows, Sprite? sprite, bool isOn, Action<bool> switched)
    {
        if (PropertyViewManager.Current?.CreateImageToggleView(-1) is not { } row) return;
        row.SetView(sprite, isOn, switched);
        rows.Add(row.GameObject);
    }

    /// <summary>The sprite of the editor's set under a name, shown as this property's picture.</summary>
    protected void ShowSprite(string name) => SetSprite(LEAssets.current?.GetSprite(name));

    public virtual bool CopyFrom(LECellProperty other)
    {
        ValidateDependencies();
        if (_isStarted) UpdateView();
        return true;
    }

    public virtual bool CanDeserialize(QDJSONObject cellData) => true;

    public virtual bool Deserialize(QDJSONObject cellData)
    {
        if (_isStarted) UpdateView();
        return true;
    }

    public virtual bool Serialize(QDJSONObject cellData) => true;
    public virtual void RemoveSelfFromCellData(QDJSONObject cellData) { }
    public virtual bool Equals(LECellProperty? other) => ReferenceEquals(this, other);
    public virtual bool CheckDependencies() => true;
    public virtual void ValidateDependencies() { }
    public virtual void UpdateView() { }

    public void DelayUpdateView(float seconds) => Invoke(UpdateView, seconds);

    public void RemoveSelfFromCell()
    {
        if (cellView is { } view && view.HasProperty(this)) view.RemoveProperty(GetType());
    }

    // ---- sprites ----

    public Sprite? GetSprite() => GameObject.GetComponent<SpriteRenderer>()?.Sprite ?? GameObject.GetComponent<Image>()?.Sprite;

    /// <summary>Shows a sprite (a missing one as "Image_Error") on a world renderer on the board, or on a UI image stretched over the cell in a palette.</summary>
    public void SetSprite(Sprite? sprite)
    {
        ShowSprite(GameObject, sprite, isUI);
        if (isUI && Transform is RectTransform rect) Stretch(rect);
    }

    /// <summary>The sprite setter the editor's board items share: the component swap lets one object move between a palette and the board.</summary>
    internal static void ShowSprite(GameObject target, Sprite? sprite, bool inUI)
    {
        sprite ??= LEAssets.current?.GetSprite(LEAssets.ErrorSprite);
        if (inUI)
        {
            DestroyImmediate(target.GetComponent<SpriteRenderer>());
            (target.GetComponent<Image>() ?? target.AddComponent<Image>()).Sprite = sprite;
        }
        else
        {
            DestroyImmediate(target.GetComponent<Image>());
            (target.GetComponent<SpriteRenderer>() ?? target.AddComponent<SpriteRenderer>()).Sprite = sprite;
        }
    }

    internal static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
    }

    public void SetSpriteColor(Color color)
    {
        if (GameObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = color;
        else if (GameObject.GetComponent<Image>() is { } image) image.Color = color;
    }

    // ---- shared tables ----

    public static int GetFourDirectionIndex(Direction dir, int defaultIndex)
    {
        int index = Array.IndexOf(fourDirections, dir);
        return index < 0 ? defaultIndex : index;
    }

    public static string[] GetFourDirectionNames() => _fourDirectionNames ??= [.. fourDirections.Select(d => d.ToString())];

    /// <summary>
    /// Whether two properties cannot share a cell: a camera target shares with everything; a shaft or a disabled
    /// mark with nothing else.
    /// </summary>
    public static bool isExclusive(LECellProperty a, LECellProperty b)
    {
        if (a.role == LECellPropertyRole.Camera || b.role == LECellPropertyRole.Camera) return false;
        return a.role is LECellPropertyRole.Shaft or LECellPropertyRole.Disable || b.role is LECellPropertyRole.Shaft or LECellPropertyRole.Disable;
    }

    /// <summary>The element kinds whose hit points the element record stores plus 100.</summary>
    public static bool isTrigger(ElementType type) => type is ElementType.JamJar or ElementType.PopcornBucket or ElementType.BubbleNozzle;

    // ---- number flag ----

    /// <summary>
    /// Draws the number flag of a numbered item under <paramref name="parent"/> at <paramref name="pos"/>; its
    /// scale undoes a mirrored parent and its turn keeps the digits upright.
    /// </summary>
    public static GameObject AddIDFlag(int id, Transform parent, Vector3 pos, string name = IDFlagName)
    {
        TextRenderer text;
        var flag = FindChild(parent, name);
        if (flag == null)
        {
            flag = new GameObject(name);
            flag.AddComponent<SpriteRenderer>().Sprite = LEAssets.current?.GetSprite(IDFlagSprite);
            flag.Transform.SetParent(parent, false);
            var label = new GameObject("TextID");
            label.Transform.SetParent(flag.Transform, false);
            text = label.AddComponent<TextRenderer>();
            text.CharacterSize = 0.2f;
            text.Anchor = new Vector2(0.5f, 0.5f);
            text.Color = Color.Black;
            label.Transform.LocalPosition = new Vector3(0, 0, -0.00001f);
        }
        else text = flag.GetComponentInChildren<TextRenderer>(true)!;
        text.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        flag.Transform.LocalPosition = pos;
        var scale = parent.LocalScale;
        var flip = new Vector3(scale.X >= 0 ? 1 : -1, scale.Y >= 0 ? 1 : -1, scale.Z >= 0 ? 1 : -1);
        flag.Transform.LocalScale = flip;
        float turn = parent.LocalEulerAngles.Z;
        flag.Transform.LocalEulerAngles = new Vector3(0, 0, flip.X * flip.Y < 0 ? turn : -turn);
        return flag;
    }

    public static void RemoveIDFlag(Transform parent, string name = IDFlagName)
    {
        if (FindChild(parent, name) is { } flag) DestroyImmediate(flag);
    }

    static GameObject? FindChild(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.Name == name) return parent.GetChild(i).GameObject;
        return null;
    }
}
