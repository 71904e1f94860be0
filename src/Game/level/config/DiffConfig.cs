namespace QDRuna.Level;

public sealed partial class LevelConfig
{
    /// <summary>One segment of the "diff" text: an attempt limit (-1 for none) and its seed ids in file order.</summary>
    public sealed class DiffConfig
    {
        public int playCount = -1;
        public List<int> seedIds = [];
    }
}
