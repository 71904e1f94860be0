using Platform;
using QDRuna.App;

namespace QDRuna.Activities;

/// <summary>
/// The find-ducks object on the home map: the ducks hidden at the day's egg points (the children of "Ducks") and
/// the duck mother ("Mother"). It makes itself <see cref="Instance"/> when it wakes and stays so while it exists.
/// </summary>
public sealed class FindDucksActivityMapDucksManager : ActivityMapBaseController
{
    public const string DucksChild = "Ducks";
    public const string MotherChild = "Mother";

    sealed class Slot
    {
        public FindDucksActivityMapDucksManager? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static FindDucksActivityMapDucksManager? Instance => current.Value.live;

    protected override void Awake()
    {
        base.Awake();
        current.Value.live = this;
    }

    GameObject? Ducks => Transform.Find(DucksChild)?.GameObject;

    GameObject? Mother => Transform.Find(MotherChild)?.GameObject;

    /// <summary>Shows the day's ducks and the mother.</summary>
    public void ShowDucks()
    {
        GameObject.SetActive(true);
        Ducks?.SetActive(true);
        Mother?.SetActive(true);
    }

    /// <summary>Hides the ducks; the mother goes too when <paramref name="hideMother"/>.</summary>
    public void HideDucks(bool hideMother)
    {
        Ducks?.SetActive(false);
        if (hideMother) Mother?.SetActive(false);
    }

    /// <summary>A new day: every egg point holds its duck again.</summary>
    public void Refresh()
    {
        if (Ducks is not { } ducks) return;
        foreach (var point in ducks.Transform.Children) point.GameObject.SetActive(true);
    }

    /// <summary>Forgets the day's found ducks.</summary>
    public void Reset() => Refresh();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current.Value.live == this) current.Value.live = null;
    }
}
