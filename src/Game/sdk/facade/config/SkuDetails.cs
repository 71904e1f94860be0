using System.Globalization;
using System.Text.Json.Nodes;
using Platform;

namespace Pelk;

/// <summary>The store's details of one product, read from its JSON answer or made up from the charge table.</summary>
public sealed class SkuDetails
{
    public int mChargeIndex = -1;
    public string mChargeId = "";
    public long mPriceAmountMicros = -1;
    public string mPriceCurrencyCode = "";
    public string mPrice = "";
    public bool isMonth;
    public string mTitle = "";
    public string mDescription = "";
    public string mJson = "";

    public SkuDetails() { }

    /// <summary>Reads the answer's keys in order; a value that does not parse leaves it and the fields after it at their defaults.</summary>
    public SkuDetails(JsonObject json)
    {
        mJson = json.ToJsonString();
        try
        {
            mChargeIndex = int.Parse(PayConfigJson.Text(json, "cIndex"), CultureInfo.InvariantCulture);
            mChargeId = PayConfigJson.Text(json, "productId");
            mPriceAmountMicros = long.Parse(PayConfigJson.Text(json, "price_amount_micros"), CultureInfo.InvariantCulture);
            mPriceCurrencyCode = PayConfigJson.Text(json, "price_currency_code");
            mPrice = PayConfigJson.Text(json, "price");
            isMonth = PayConfigJson.Text(json, "is_sub") is "1" or "true" or "True";
            mTitle = PayConfigJson.Text(json, "title");
            mDescription = PayConfigJson.Text(json, "description");
        }
        catch (FormatException e)
        {
            Log.Warning(" SkuDetails>> " + e.Message);
        }
        catch (OverflowException e)
        {
            Log.Warning(" SkuDetails>> " + e.Message);
        }
    }

    /// <summary>Currency code and amount with two decimals, a whole amount without them ("USD 4.99", "USD 5").</summary>
    public string getDisplayPrice() => DisplayPrice(mPriceCurrencyCode, (float)mPriceAmountMicros / 1_000_000f);

    /// <summary>The store's form of a price: the currency code, one blank and the amount (<see cref="DisplayAmount"/>).</summary>
    public static string DisplayPrice(string currencyCode, float amount)
        => string.Format(CultureInfo.InvariantCulture, "{0} {1}", currencyCode, DisplayAmount(amount));

    /// <summary>An amount as the store writes it: two decimals, a whole amount without them ("4.99", "5").</summary>
    public static string DisplayAmount(float amount)
    {
        var text = amount.ToString("F2", CultureInfo.InvariantCulture);
        return text.EndsWith(".00", StringComparison.Ordinal) ? text[..^3] : text;
    }
}
