namespace QDRuna.Economy;

/// <summary>One spring tree of the spring sale, handed to the water-choice popup.</summary>
public sealed class SpringTreeInfo
{
    public int id;
    public int water;
}
