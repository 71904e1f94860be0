/*
 * Parse gives a node or null, and the readers accept that null, so calls chain without checks.
 * Int, Float and Flag all convert what Text returns, so the number 5 and the string "5" read
 * alike. PayItems and ChargeItems build whole rows from these readers.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pelk;

/// <summary>Tolerant readers of the charge configuration's JSON: a missing or unreadable value reads as its default.</summary>
internal static class PayConfigJson
{
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// An object or array under the key is not a JsonValue and reads as "", like a missing key.
    /// </summary>
    public static string Text(JsonNode? node, string key) => node is JsonObject o && o[key] is JsonValue v ? v.ToString() : "";

    /// <summary>
    /// "4.99" or a number beyond the int range gives 0, so 0 can also mean unreadable.
    /// </summary>
    public static int Int(JsonNode? node, string key) => int.TryParse(Text(node, key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;

    /// <summary>
    /// Invariant culture keeps "4.99" at 4.99 on devices that write decimals with a comma.
    /// </summary>
    public static float Float(JsonNode? node, string key) => float.TryParse(Text(node, key), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;

    public static bool Flag(JsonNode? node, string key) => Text(node, key) is "1" or "true" or "True";

    /// <summary>
    /// Entries that are not objects are skipped, while an object lacking fields still becomes a row
    /// with defaults.
    /// </summary>
    public static List<PayItem> PayItems(JsonNode? rows) => rows is JsonArray list
        ? [.. list.OfType<JsonObject>().Select(r => new PayItem
        {
            chargeId = Int(r, "chargeId"),
            isMonthly = Flag(r, "isMonthly"),
            displayName = Text(r, "displayName"),
            gpName = Text(r, "gpName"),
            gpPrice = Float(r, "gpPrice"),
            miName = Text(r, "miName"),
            miPrice = Float(r, "miPrice"),
            iosName = Text(r, "iosName"),
            iosPrice = Float(r, "iosPrice"),
        })]
        : [];

    /// <summary>
    /// mType is not read from the JSON and keeps its enum default, GooglePlay.
    /// </summary>
    public static List<GP_ChargeItem> ChargeItems(JsonNode? items) => items is JsonArray list
        ? [.. list.OfType<JsonObject>().Select(i => new GP_ChargeItem
        {
            chargeIndex = Int(i, "chargeIndex"),
            chargeAmount = Float(i, "chargeAmount"),
            chargeName = Text(i, "chargeName"),
            chargeDesc = Text(i, "chargeDesc"),
            isMonth = Flag(i, "isMonth"),
        })]
        : [];
}
