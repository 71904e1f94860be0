using System.Numerics;
using Platform;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The flower-planting piece: an ordinary piece with a flower on it. Hit while the event wants more flowers, its
/// flower flies as an icon to the HUD's flower bar and counts on arrival; once the event has all it wants, the
/// flower stays on the piece.
/// </summary>
public class ElementFlowerPlanting : Element
{
    bool _targetAdded;

    /// <summary>The flower drawn on the piece.</summary>
    public GameObject? flowerImg;

    /// <summary>The level log has counted this piece's flower.</summary>
    public bool targetAdded => _targetAdded;

    protected override void Init()
    {
        base.Init();
        _targetAdded = false;
        flowerImg ??= Transform.Find("flowerImg")?.GameObject;
        flowerImg?.SetActive(true);
    }

    public override void OnHPChange()
    {
        base.OnHPChange();
        if (LevelController.Current?.levelLog is not { } log || log.FlowerPlantingEventCollectCompeleted()) return;
        flowerImg?.SetActive(false);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, -1f);
        if (GamePanel.Instance?.FlyFlowerToBar(Transform.Position, Arrived) == true) return;
        QDDebug.LogError("[ElementFlowerPlanting] the HUD shows no flower bar; the flower counts at once.");
        Count(log);
    }

    void Arrived()
    {
        if (GamePanel.Instance is not { } panel || LevelController.Current?.levelLog is not { } log) return;
        Count(log);
        panel.RefrashFlowerBarValue();
    }

    void Count(LevelLog log)
    {
        if (_targetAdded) return;
        _targetAdded = true;
        log.CollectOneFlowerPlanting();
    }
}
