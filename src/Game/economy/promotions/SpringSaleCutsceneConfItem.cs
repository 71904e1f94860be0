using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>One row of "SpringSaleCutsceneConf": the start cutscene of one home map.</summary>
public sealed record SpringSaleCutsceneConfItem(MapType mapType, string startCutsceneName);
