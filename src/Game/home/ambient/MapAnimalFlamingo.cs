namespace QDRuna.Home;

/// <summary>A skeletal wanderer with no behaviour of its own.</summary>
public sealed class MapAnimalFlamingo : MapAnimal2D { }
