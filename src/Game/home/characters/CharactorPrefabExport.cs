using Platform;

namespace QDRuna.Home;

/// <summary>Marks a character template for the export tools.</summary>
public class CharactorPrefabExport : Behaviour;
