/*
 * Shows a list of achievement titles over the game: Show hands the titles and text lookup to a new
 * view object before activating it, because Build reads both, and the Close button and the back
 * key both end in destroying that object.
 */
using System.Numerics;
using Platform.Phone.Dialogs;

namespace Platform.Phone.Games;

/// <summary>The games service's achievement screen: the player's completed achievements and a Close button (the back key closes too).</summary>
public sealed class AchievementListView : OverlayView
{
    public const int MaxLines = 8;
    public static readonly Vector2 CloseAt = new(0, -330);

    IReadOnlyList<string> titles = [];

    public static AchievementListView Show(IReadOnlyList<string> titles, Func<string, string?> texts)
    {
        var go = NewViewObject("AchievementList");
        var view = go.AddComponent<AchievementListView>();
        (view.titles, view.Texts) = (titles, texts);
        go.SetActive(true);
        return view;
    }

    protected override Vector2 PanelSize => new(900, 820);

    protected override void Build()
    {
        Heading(TextOf("phone.achievement.list", "Achievements"));
        var lines = titles.Count == 0 ? [TextOf("phone.achievement.none", "None unlocked yet")] : titles.Take(MaxLines).ToList();
        // The last row becomes a count that includes the title it replaces: 10 titles leave 7 on
        // screen and "… 3".
        if (titles.Count > MaxLines) lines[^1] = "… " + (titles.Count - MaxLines + 1);
        // Eight rows run from y 260 down to -188, which keeps them above the button at -330.
        for (int i = 0; i < lines.Count; i++) Text("Line" + i, new Vector2(0, 260 - i * 64), new Vector2(780, 60), 36).Value = lines[i];
        Button("Close", TextOf("phone.achievement.close", "Close"), CloseAt, new Vector2(300, 96), "UI/Button/Red", Close);
    }

    protected override void Refresh() { }

    protected override void OnBack() => Close();

    void Close() => Destroy(GameObject);
}
