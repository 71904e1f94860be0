using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>A character's move animations (walk, run, down and up stairs) with their speeds; the table keeps speeds in hundredths.</summary>
public sealed class CharactorMoveAnimConfigItem(QDJSONObject row)
{
    public string id = "";
    public readonly float defaultSpeed = row.GetInt("defaultSpeed") / 100f;
    public readonly float walkSpeed = row.GetInt("walkSpeed") / 100f;
    public readonly string walkAnim = row.GetString("walkAnim", "") ?? "";
    public readonly float runSpeed = row.GetInt("runSpeed") / 100f;
    public readonly string runAnim = row.GetString("runAnim", "") ?? "";
    public readonly string DecenStairsAnim = row.GetString("DescendStairsAction", "") ?? "";
    public readonly string ClimbStairsAnim = row.GetString("ClimbStairsAction", "") ?? "";

    /// <summary>The animation names under which the row is registered: walk, run, down and up stairs, the empty ones left out.</summary>
    public IEnumerable<string> AnimNames => new[] { walkAnim, runAnim, DecenStairsAnim, ClimbStairsAnim }.Where(n => n.Length > 0);

    public float GetSpeed(string anim) => anim == runAnim ? runSpeed : walkSpeed;

    /// <summary>The row's loaded values (speeds as units, not hundredths).</summary>
    public QDJSONObject GetConfig()
    {
        var config = QDJSONObject.CreateDict();
        config.Add("id", id);
        config.Add("defaultSpeed", defaultSpeed);
        config.Add("walkSpeed", walkSpeed);
        config.Add("walkAnim", walkAnim);
        config.Add("runSpeed", runSpeed);
        config.Add("runAnim", runAnim);
        config.Add("DecenStairsAnim", DecenStairsAnim);
        config.Add("ClimbStairsAnim", ClimbStairsAnim);
        return config;
    }
}
