namespace Game.Servers.Club;

/// <summary>One club operation after decoding either road: the acting player, the operation word and its named arguments.</summary>
public sealed record ClubCall(string Uid, string Operation, IReadOnlyDictionary<string, string> Args)
{
    public string Arg(string name) => Args.TryGetValue(name, out var value) ? value : "";
}
