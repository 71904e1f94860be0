namespace QDRuna.Home;

/// <summary>A butterfly point; its rotation is the orientation a butterfly settles into after landing.</summary>
public sealed class MapButterflyPoint : MapInsectPoint { }
