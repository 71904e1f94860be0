namespace QDRuna.Home;

/// <summary>The fold states of a group's content, which the group passes to its entries.</summary>
public static class MapButtonEntryGroupContent
{
    public enum State { None = 0, Collapsed = 1, Collapsing = 2, Expanding = 3, Expanded = 4 }
}
