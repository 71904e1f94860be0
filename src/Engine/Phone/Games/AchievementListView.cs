using System.Numerics;
using Platform.Phone.Dialogs;
using Platform.Rendering;

namespace Platform.Phone.Games;

/// <summary>The games service's achievement screen: the player's completed achievements and a Close button (the back key closes too).</summary>
public sealed class AchievementListView : OverlayView
{
    public const int MaxLines = 8;
    public static readonly Vector2 CloseAt = new(0f, -1.5f);

    IReadOnlyList<string> ids = [];

    public static AchievementListView Show(IReadOnlyList<string> ids)
    {
        var go = new GameObject("AchievementList");
        go.SetActive(false);
        var view = go.AddComponent<AchievementListView>();
        view.ids = ids;
        go.SetActive(true);
        return view;
    }

    protected override void Build()
    {
        Text("Heading", new Vector2(0, 1.6f), 0.35f).Text = "Achievements";
        var lines = ids.Count == 0 ? ["None unlocked yet"] : ids.Take(MaxLines).ToList();
        if (ids.Count > MaxLines) lines[^1] = "… " + (ids.Count - MaxLines + 1) + " more";
        for (int i = 0; i < lines.Count; i++) Text("Line" + i, new Vector2(0, 1.1f - i * 0.3f), 0.22f).Text = lines[i];
        Button("Close", CloseAt, new Vector2(1.6f, 0.6f), new Color(0.85f, 0.45f, 0.4f), Close);
    }

    protected override void Refresh() { }

    protected override void OnBack() => Close();

    void Close() => Destroy(GameObject);
}
