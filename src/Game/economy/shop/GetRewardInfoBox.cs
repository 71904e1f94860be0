using System.Numerics;

namespace QDRuna.Economy;

/// <summary>The look of a treasure box on a reward screen: its skeleton, skin, the step animations (an empty name skips the step), and where and how large it starts.</summary>
public sealed class GetRewardInfoBox
{
    public string boxSpine = "";
    public string boxSkin = "";
    public string jumpAni = "";
    public string flyAni = "";
    public string idleAni = "";
    public string openAni = "";
    public Vector3 initPos;
    public Vector3 initScale = Vector3.One;
}
