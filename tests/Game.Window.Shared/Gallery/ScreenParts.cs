using Platform;
using Platform.UI;

namespace Game.Tests.Gallery;

/// <summary>What belongs to one open screen: its toolkit objects and its engine-UI objects, its shade among them.</summary>
internal sealed class ScreenParts
{
    public List<GObject> Toolkit { get; } = [];
    public List<GameObject> Engine { get; } = [];

    public bool Owns(GObject target) => Toolkit.Any(root => PressProbe.IsWithin(target, root));

    public bool Owns(GameObject target) => Engine.Any(root => PressProbe.IsWithin(target, root));
}
