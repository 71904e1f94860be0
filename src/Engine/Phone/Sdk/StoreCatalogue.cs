/*
 * Parse builds a lookup of products by id from a JSON text, and Find and Products then read it.
 * Parse starts from an empty catalogue and returns what it has so far when the text's shape stops
 * matching.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>The simulated store's products: id, title and price in the catalogue's currency.</summary>
public sealed class StoreCatalogue
{
    public sealed record Product(string Id, string Title, double Price);

    readonly Dictionary<string, Product> products = new(StringComparer.Ordinal);

    public string Currency { get; private set; } = "USD";

    public IReadOnlyCollection<Product> Products => products.Values;

    /// <summary>
    /// Dictionary lookups throw on a null key, so null becomes "", an id Parse never stores, and
    /// the answer is null.
    /// </summary>
    public Product? Find(string productId) => products.GetValueOrDefault(productId ?? "");

    /// <summary>The catalogue a text describes; a missing or unreadable text gives an empty one, with a log line.</summary>
    public static StoreCatalogue Parse(string? text)
    {
        var catalogue = new StoreCatalogue();
        if (text == null) return catalogue;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            Log.Warning("[Phone] The store catalogue is unreadable: " + e.Message);
            return catalogue;
        }
        if (root is not JsonObject o) return catalogue;
        if (SdkReply.TextOf(o, "currency") is { Length: > 0 } currency) catalogue.Currency = currency;
        if (o["products"] is not JsonArray list) return catalogue;
        foreach (var p in list.OfType<JsonObject>())
        {
            var id = SdkReply.TextOf(p, "productId");
            // A repeated id replaces the earlier product. A price of 4.99 or "4.99" gives 4.99; a
            // missing or non-numeric one gives 0.
            if (id.Length > 0) catalogue.products[id] = new Product(id, SdkReply.TextOf(p, "title"), SdkReply.NumberOf(p, "price"));
        }
        return catalogue;
    }
}
