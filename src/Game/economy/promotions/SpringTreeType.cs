namespace QDRuna.Economy;

/// <summary>The three spring trees; a table names a tree by its member name.</summary>
public enum SpringTreeType
{
    Undefined = 0,
    Apple = 1,
    Cherry = 2,
    Cacao = 3,
}
