/// <summary>The markup kinds a <see cref="TextUtil"/> piece can carry.</summary>
public enum RichType
{
    None = 0,
    Size = 1,
    Color = 2,
    Bold = 3,
    Itilt = 4,
    Other = 5,
}
