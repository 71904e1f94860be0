using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>One row of "SpringWaterCutscene": the watering cutscene of a home map for a number of growth periods crossed.</summary>
public sealed record SpringTreeWaterCutsceneConfItem(MapType mapType, int CutsceneLength, string cutscenePath);
