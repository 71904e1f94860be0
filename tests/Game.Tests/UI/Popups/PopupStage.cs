using Game.Tests.UI.Kit;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

/// <summary>The shipped content with a canvas split into its holders and the popup queue on it.</summary>
public sealed class PopupStage : IDisposable
{
    readonly KitRuntime kit = new();

    public PopupStage()
    {
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        UIManager.Instance!.SetCanvas(canvas);
        Manager = GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
    }

    public PopupPanelManager Manager { get; }

    public Runtime Runtime => kit.Runtime;

    public IReadOnlyCollection<string> LogLines => kit.LogLines;

    public Transform Box => UIManager.Instance!.GetHolderByType(UIHolderType.Box)!;

    /// <summary>The popups in the Box holder, bottom first.</summary>
    public PopupPanel[] Popups => [.. Enumerable.Range(0, Box.ChildCount).Select(i => Box.GetChild(i).GameObject.GetComponent<PopupPanel>()).OfType<PopupPanel>()];

    public void Frames(int n) => kit.Frames(n);

    public void Dispose() => kit.Dispose();
}
