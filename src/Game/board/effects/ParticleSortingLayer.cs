using Platform;

namespace QDRuna.Board;

/// <summary>Sorting data an effect template carries for its particle objects: a base order and one offset per object.</summary>
public sealed class ParticleSortingLayer : Behaviour
{
    public int sortingOrder;
    public GameObject[] particles = [];
    public int[] fudges = [];
}
