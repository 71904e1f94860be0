using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pelk;

namespace PayConfigTool;

/// <summary>The exported files of the charge tables: "u3dpayconfig_" + tag + ".json" and "oppo_charge.json".</summary>
public static class PayConfigExport
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The tag as it may name a file: letters, digits, "-" and "_" kept, everything else "_"; empty when the tag
    /// is empty, so that no tag can reach outside the data folder.
    /// </summary>
    public static string SafeTag(string tag)
    {
        var safe = new StringBuilder(tag.Length);
        foreach (var c in tag) safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        return safe.ToString();
    }

    public static string GeneralFileName(string tag) => "u3dpayconfig_" + SafeTag(tag) + ".json";

    /// <summary>Writes the general table; refuses with "请先设置TAG" when the tag is empty. Answers the log line.</summary>
    public static string writeToLocal(U3DPayConfig config, string folder)
    {
        if (config.tag.Length == 0) return "请先设置TAG";
        var path = Path.Combine(folder, GeneralFileName(config.tag));
        File.WriteAllText(path, config.ToJson().ToJsonString(Indented));
        return "wrote " + path;
    }

    /// <summary>Reads the general table back over the configuration's rows and store type. Answers the log line.</summary>
    public static string loadFromConfig(string tag, string folder)
    {
        if (tag.Length == 0) return "请先设置TAG";
        var path = Path.Combine(folder, GeneralFileName(tag));
        var text = File.Exists(path) ? File.ReadAllText(path) : null;
        if (text == null || !IsObject(text)) return "加载失败[" + path + "]";
        var root = JsonNode.Parse(text)!.AsObject();
        root["tag"] = tag;
        return U3DPayConfig.Install(root.ToJsonString()) ? "loaded " + path : "加载失败[" + path + "]";
    }

    /// <summary>Writes "oppo_charge.json": one object per group in the order IN, ID, TW, VN, TH, PH, MY.</summary>
    public static string saveToLocal(GP_OppoChargeConfig config, string folder)
    {
        var list = new JsonArray([.. config.Groups.Select(g => (JsonNode)new JsonObject
        {
            ["desc"] = g.desc,
            ["items"] = new JsonArray([.. g.items.Select(i => (JsonNode)new JsonObject
            {
                ["chargeIndex"] = i.chargeIndex,
                ["chargeAmount"] = i.chargeAmount,
                ["chargeName"] = i.chargeName,
                ["chargeDesc"] = i.chargeDesc,
            })]),
        })]);
        var path = Path.Combine(folder, "oppo_charge.json");
        File.WriteAllText(path, list.ToJsonString(Indented));
        return "wrote " + path;
    }

    static bool IsObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
