using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>One row of "SpringTreeCutsceneConf": a tree's planting and harvest cutscenes on one home map, first time and later.</summary>
public sealed record SpringTreeCutsceneConfItem(MapType mapType, SpringTreeType TreeType, string firstTimePlantCutscenePath,
    string notFirstTimePlantCutscenePath, string firstTimeGetAwardCutscenePath, string notFirstTimeGetAwardCutscenePath);
