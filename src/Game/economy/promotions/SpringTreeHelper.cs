using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>Small lookups the spring tree screens share.</summary>
public static class SpringTreeHelper
{
    /// <summary>The localised name of a tree; empty for a type that is no tree.</summary>
    public static string GetTreeDisplayName(SpringTreeType treeType) => treeType switch
    {
        SpringTreeType.Apple => LangConfig.Current.GetLangByKey("SpringSale_Description_ Content1"),
        SpringTreeType.Cherry => LangConfig.Current.GetLangByKey("SpringSale_Description_ Content2"),
        SpringTreeType.Cacao => LangConfig.Current.GetLangByKey("SpringSale_Description_ Content3"),
        _ => "",
    };
}
