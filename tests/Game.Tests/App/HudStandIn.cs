using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>A bare window opened under the HUD's name, so the map counts as having its HUD up.</summary>
internal sealed class HudStandIn : FairyWindonBase
{
    protected override void OnInit() => ContentPane = new Platform.UI.GComponent();
}
