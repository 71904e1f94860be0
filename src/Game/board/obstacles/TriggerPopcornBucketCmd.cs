using QDRuna.UI;
using System.Numerics;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// Popcorn buckets whose countdown ran out erupt: 0.3 s after the start (0.2 s on a Halloween board) each
/// bucket throws popcorn at up to its spawn number of plain pieces, which turn into popcorn when it lands.
/// </summary>
public sealed class TriggerPopcornBucketCmd(List<CellModel> popcorns) : BaseCommand
{
    readonly Grid? _grid = LevelController.Current?.currGridView;
    readonly List<CellModel> _triggeredPopcorns = popcorns;
    double _delay;

    public override string ToString() => "TriggerPopcornBucketCmd";

    public override void Start()
    {
        _delay = LevelController.Current?.levelSkinType == LevelSkinType.Halloween ? 0.2 : 0.3;
        foreach (var cell in _triggeredPopcorns)
        {
            if (cell.element is not { } bucket) continue;
            _grid?.GetElement(bucket)?.ShowTriggerAnim(null, 0f);
            bucket.ResetTriggerCD();
        }
        SoundManager.Instance?.BucketSprayOut();
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _delay -= deltaTime;
        if (_delay >= 0) return;
        StartFly(deltaTime);
        Done();
    }

    void StartFly(float frameTime)
    {
        var engine = Engine.Instance;
        foreach (var bucketCell in _triggeredPopcorns)
        {
            var targets = engine.GetReplaceablePopcornTarget(bucketCell.pos, GameConfig.GetSpawnNumber(ElementType.PopcornBucket));
            var start = new Vector2(bucketCell.col, bucketCell.row + 0.5f);
            foreach (var target in targets)
            {
                if (target.element is not { } piece) continue;
                float flight = EffectController.Current?.PopcornFlyCurve(start, target.pos) ?? 0f;
                engine.ChangePopcorn(piece, Math.Max(0f, flight - frameTime));
            }
        }
    }
}
