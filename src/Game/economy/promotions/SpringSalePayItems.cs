namespace QDRuna.Economy;

/// <summary>The pack window's request: the pay item sold for each tree.</summary>
public sealed record SpringSalePayItems(DiamondPayItem Apple, DiamondPayItem Cherry, DiamondPayItem Cacao)
{
    public DiamondPayItem? For(SpringTreeType treeType) => treeType switch
    {
        SpringTreeType.Apple => Apple,
        SpringTreeType.Cherry => Cherry,
        SpringTreeType.Cacao => Cacao,
        _ => null,
    };
}
