namespace QDRuna.Economy;

/// <summary>The spring trees' events on the event bus; the tree events carry the <see cref="SpringTreeType"/>.</summary>
public static class SpringSaleActivityEventName
{
    public const string SPRING_TREE_CLOSE = "SpringTree.Close";
    public const string SPRING_TREE_TREE_TIMEOUT = "SpringTree.TreeTimeOut";
    public const string SPRING_TREE_STATE_CHANGED = "SpringTree.StateChanged";
    public const string SPRING_TREE_REMOVE_TREE = "SpringTree.RemoveTree";
    public const string SPRING_TREE_ADD_NEW_TREE = "SpringTree.AddNewTree";
}
