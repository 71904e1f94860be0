/*
 * Checks the tools that validate a charge table and export it to a file. Both report problems as
 * returned messages, so the tests compare texts and expect no exceptions.
 */
using PayConfigTool;
using Pelk;

namespace Game.Tests.Sdk.Facade;

public class PayConfigToolTests
{
    /// <summary>
    /// India's second row repeats id 1, has a price that is no multiple of 100 and lacks a name.
    /// Indonesia has only id 3, and the general items also hold id 2.
    /// </summary>
    const string Oppo = """
        {"tag":"o","payType":"OPPO","items":[{"chargeId":1,"gpName":"a","gpPrice":1},{"chargeId":2,"gpName":"b","gpPrice":2}],
         "oppo":[{"code":"IN","items":[{"chargeIndex":1,"chargeAmount":100,"chargeName":"a","chargeDesc":"A"},
                                        {"chargeIndex":1,"chargeAmount":150,"chargeName":"","chargeDesc":"A"}]},
                 {"code":"ID","items":[{"chargeIndex":3,"chargeAmount":100,"chargeName":"c","chargeDesc":"C"}]}]}
        """;

    [Fact]
    public void The_OPPO_checks_name_each_faulty_row_and_each_id_missing_or_left_over()
    {
        using var p = new PelkFixture(table: Oppo);
        var oppo = GP_OppoChargeConfig.Instance!;
        // The whole list is compared, so the order of messages counts. Id 2 is not reported here,
        // as no country has it; validToGP finds it by comparing with the general items.
        Assert.Equal([
            "印度 第 2 个计费配置的计费点ID和之前的存在重复",
            "印度 第 2 个计费配置的计费价格不正确, 必须是100的正数倍",
            "印度 第 2 个计费配置的计费点名称为空字符串, 该字符串支付界面会进行展示",
            "印度尼西亚 缺少计费点ID> 1 的配置",
            "印度尼西亚 多出计费点ID> 3 的配置",
            "台湾 还没有配置计费点信息",
            "越南 还没有配置计费点信息",
            "泰国 还没有配置计费点信息",
            "菲律宾 还没有配置计费点信息",
            "马来西亚 还没有配置计费点信息",
        ], OppoChargeCheck.validCharges(oppo));
        Assert.Contains("印度 缺少计费点ID： 2", OppoChargeCheck.validToGP(oppo, U3DPayConfig.Instance));
        Assert.Equal(["请保持和U3DPayConfig在同一个场景中"], OppoChargeCheck.validToGP(oppo, null));
    }

    [Fact]
    public void The_tag_cannot_lead_the_export_out_of_its_folder_and_an_empty_tag_is_refused()
    {
        using var p = new PelkFixture();
        // Each dot and slash becomes an underscore, so "../" turns into three, after the one that
        // ends the prefix.
        Assert.Equal("u3dpayconfig____etc_x.json", PayConfigExport.GeneralFileName("../etc/x"));
        var config = U3DPayConfig.Instance!;
        config.tag = "";
        Assert.Equal("请先设置TAG", PayConfigExport.writeToLocal(config, Path.GetTempPath()));
        Assert.StartsWith("加载失败[", PayConfigExport.loadFromConfig("missing-tag", Path.GetTempPath()));
    }
}
