using System.Globalization;
using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>
/// A panel row showing one spawn rule. The row's mark (the icon's holder, or the keep row's own mark) is what the
/// player taps to delete it; its child "IconDel" shows once a first tap has armed the delete.
/// </summary>
public abstract class LEGenElemView : Behaviour
{
    public const string IconDelName = "IconDel";

    public Image? icon;
    public Button? mark;

    public abstract LEGenElemModel entry { get; }

    protected override void Start()
    {
        Bind();
        UpdateView();
    }

    /// <summary>Binds the row's handlers to its controls; a row without inputs has none.</summary>
    protected virtual void Bind() { }

    public virtual void UpdateView()
    {
        if (icon != null)
        {
            var sprite = LEAssets.current?.GetElementSprite(entry.type, entry.subtype.ToString(CultureInfo.InvariantCulture), entry.color, entry.hp);
            icon.Sprite = sprite;
            icon.GameObject.SetActive(sprite != null);
        }
        ShowDeleteMark(false);
    }

    public void ShowDeleteMark(bool shown) => DeleteMark()?.SetActive(shown);

    GameObject? DeleteMark() => (icon?.Transform.Parent ?? mark?.Transform)?.Find(IconDelName)?.GameObject;

    protected static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    protected static void Show(InputField? input, string text)
    {
        if (input != null) input.SetTextWithoutNotify(text);
    }

    protected static void OnEnd(InputField? input, Action<string> handler) => input?.OnEndEdit.AddListener(handler);

    /// <summary>Empty text gives the default; text that is not a whole number leaves the value as it was.</summary>
    protected static int Number(string text, int empty, int current)
        => string.IsNullOrEmpty(text) ? empty : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : current;
}

/// <summary>A rule row owning its rule, made with the kind's defaults.</summary>
public abstract class LEGenElemView<T> : LEGenElemView where T : LEGenElemModel, new()
{
    public T model = new();

    public override LEGenElemModel entry => model;
}
