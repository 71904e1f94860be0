using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>One row of "SpringTreeMaskObjConf": the home map's objects hidden while the tree area shows; none when the row names none.</summary>
public sealed record SpringTreeMaskObjConfItem(MapType mapType, List<string>? MaskObjs);
