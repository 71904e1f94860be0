using Pelk;

namespace PayConfigTool;

/// <summary>The checks of the OPPO regional tables: each group on its own and against the group before, and every group against the general table.</summary>
public static class OppoChargeCheck
{
    /// <summary>Checks IN alone, then ID, TW, VN, TH, PH and MY each against the ids of the group before it.</summary>
    public static List<string> validCharges(GP_OppoChargeConfig config)
    {
        var lines = new List<string>();
        List<int>? before = null;
        foreach (var group in config.Groups) before = checkIsEmpty(group, before, lines);
        return lines;
    }

    /// <summary>Checks one group; answers its ids for the next comparison, or null when it has no items.</summary>
    static List<int>? checkIsEmpty(GPChargeConfigGroup group, List<int>? before, List<string> lines)
    {
        if (group.items.Count == 0)
        {
            lines.Add(group.desc + " 还没有配置计费点信息");
            return null;
        }
        var ids = new List<int>();
        for (int n = 0; n < group.items.Count; n++)
        {
            var item = group.items[n];
            var at = group.desc + " 第 " + (n + 1);
            if (item.chargeIndex < 1) lines.Add(at + " 个计费配置的计费点ID不正确");
            else if (ids.Contains(item.chargeIndex)) lines.Add(at + " 个计费配置的计费点ID和之前的存在重复");
            if (item.chargeAmount <= 0) lines.Add(at + " 个计费配置的计费价格不正确");
            else if (item.chargeAmount % 100 != 0) lines.Add(at + " 个计费配置的计费价格不正确, 必须是100的正数倍");
            if (item.chargeName.Length == 0) lines.Add(at + " 个计费配置的计费点名称为空字符串, 该字符串支付界面会进行展示");
            if (item.chargeDesc.Length == 0) lines.Add(at + " 个计费配置的计费点描述不正确, 该字符串支付界面会进行展示");
            ids.Add(item.chargeIndex);
        }
        if (before != null)
        {
            foreach (var id in before.Distinct().Where(id => !ids.Contains(id))) lines.Add(group.desc + " 缺少计费点ID> " + id + " 的配置");
            foreach (var id in ids.Distinct().Where(id => !before.Contains(id))) lines.Add(group.desc + " 多出计费点ID> " + id + " 的配置");
        }
        return ids;
    }

    /// <summary>Compares every group with the general table's charge ids.</summary>
    public static List<string> validToGP(GP_OppoChargeConfig config, U3DPayConfig? general)
    {
        if (general == null) return ["请保持和U3DPayConfig在同一个场景中"];
        if (general.GPPayItems.Count == 0) return ["U3DPayConfig上没有检测到计费配置"];
        var lines = new List<string>();
        var generalIds = general.GPPayItems.Where(r => r != null).Select(r => r.chargeId).ToList();
        foreach (var group in config.Groups)
        {
            var ids = group.getAllChargeIds();
            foreach (var id in generalIds.Where(id => !ids.Contains(id))) lines.Add(group.desc + " 缺少计费点ID： " + id);
            foreach (var id in ids.Where(id => !generalIds.Contains(id))) lines.Add(group.desc + " 多出计费点ID> " + id + " 的配置");
        }
        return lines;
    }
}
