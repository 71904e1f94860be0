using Platform;

namespace QDRuna.UI;

/// <summary>
/// Shows the one child object meant for the current language each time its object is enabled; when no item names
/// the current language, the first item's object stands in for it.
/// </summary>
public sealed class ShowByLanguage : Behaviour
{
    /// <summary>One language's object; layout data names it by the child's name, found when the component wakes.</summary>
    public sealed class ShowItem
    {
        public string lang = "";
        public string child = "";
        public GameObject? show;
    }

    public ShowItem[] showItems = [];

    protected override void Awake()
    {
        foreach (var item in showItems)
            if (item.show == null && item.child.Length > 0) item.show = Transform.Find(item.child)?.GameObject;
    }

    protected override void OnEnable() => Apply(LangConfig.Current.CurLangCode);

    public void Apply(string code)
    {
        bool matched = false;
        foreach (var item in showItems)
        {
            bool on = item.lang == code;
            matched |= on;
            item.show?.SetActive(on);
        }
        if (!matched && showItems.Length > 0) showItems[0].show?.SetActive(true);
    }
}
