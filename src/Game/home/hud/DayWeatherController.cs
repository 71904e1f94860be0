/*
 * Tints the map for night by setting the alpha of a backdrop graphic and keeps that alpha in the
 * user model. Start reads the stored value and applies it through UpdateView, while SetNight
 * changes the view and writes the value back.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>The map's night tint: a backdrop whose transparency is the stored night value, hidden by day (0).</summary>
public sealed class DayWeatherController : Behaviour
{
    sealed class Holder { public DayWeatherController? instance; }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>The live controller, or none.</summary>
    public static DayWeatherController? Instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    public Graphic? nightBack;
    public float nightAlpha;

    public float NightAlpha { get => nightAlpha; set => nightAlpha = value; }

    protected override void Awake()
    {
        holder.Value.instance = this;
        nightBack ??= GetComponentInChildren<Graphic>(true);
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this controller, so a newer one that has taken
        // over stays registered.
        if (holder.Value.instance == this) holder.Value.instance = null;
    }

    protected override void Start()
    {
        // In map editor play, or without a user, the field keeps the value it already has.
        if (!MapEditorManager.BeMapEditorPlay && GameManager.Instance?.User is { } user) nightAlpha = user.alphaMapNight;
        UpdateView();
    }

    public void UpdateView()
    {
        if (nightAlpha != 0) SetNight(nightAlpha);
    }

    public void SetNight(float alpha)
    {
        nightAlpha = alpha;
        if (nightBack != null)
        {
            nightBack.GameObject.SetActive(alpha != 0);
            nightBack.Color = nightBack.Color with { A = alpha };
        }
        // The value is stored even when there is no backdrop to tint.
        if (GameManager.Instance?.User is { } user) user.alphaMapNight = alpha;
    }
}
