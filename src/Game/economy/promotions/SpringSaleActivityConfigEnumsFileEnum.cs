namespace QDRuna.Economy;

/// <summary>The spring sale's tables in the configuration packs; a member's name is its table's name.</summary>
public enum SpringSaleActivityConfigEnumsFileEnum
{
    SpringTreeConf = 0,
    SpringSaleCutsceneConf = 1,
    SpringTreeCutsceneConf = 2,
    SpringWaterCutscene = 3,
    SpringTreeMaskObjConf = 4,
}
