/*
 * Holds server values per runtime scope and answers lookups from one of two sources. With the
 * desktop stubs on, both lookups read serverDynamicData; otherwise they ask PelkSDK and ignore
 * that dictionary. The two switches and serverControlData are only stored here and do not affect
 * the lookups.
 */
using System.Globalization;
using Pelk;

namespace QDRuna.Sdk;

public static partial class USDKUtils
{
    /// <summary>The server parameters as the toolkit last received them, and the switches the product list sets.</summary>
    public static class UServerData
    {
        sealed class Data
        {
            public bool isNeedCurrencyConfirm;
            public bool isOpenChannelIcon;
            public string serverControlData = "";
            /// <summary>
            /// Ordinal comparison makes keys case-sensitive. The field is readonly, so new
            /// parameters go into this same dictionary.
            /// </summary>
            public readonly Dictionary<string, string> serverDynamicData = new(StringComparer.Ordinal);
        }

        static readonly RuntimeScoped<Data> data = new(() => new Data());

        public static bool isNeedCurrencyConfirm
        {
            get => data.Value.isNeedCurrencyConfirm;
            set => data.Value.isNeedCurrencyConfirm = value;
        }

        public static bool isOpenChannelIcon
        {
            get => data.Value.isOpenChannelIcon;
            set => data.Value.isOpenChannelIcon = value;
        }

        public static string serverControlData
        {
            get => data.Value.serverControlData;
            set => data.Value.serverControlData = value;
        }

        /// <summary>
        /// Hands out the live dictionary: a caller's changes show in later desktop lookups.
        /// </summary>
        public static Dictionary<string, string> serverDynamicData => data.Value.serverDynamicData;

        /// <summary>Desktop: the stored text read as an integer above 0, else the default; the phone road: the facade's parameter.</summary>
        public static bool GetServerParamB(string key, bool defaultVal)
        {
            if (!OnDesktop) return PelkSDK.GetServerParamB(key, defaultVal);
            // "1" gives true, while "0" and "-3" give false even when defaultVal is true; a
            // missing key or text such as "true" gives defaultVal.
            return serverDynamicData.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
                ? value > 0
                : defaultVal;
        }

        /// <summary>
        /// On desktop an empty stored text is returned as it is; only a missing key gives
        /// defaultVal.
        /// </summary>
        public static string GetServerParamS(string key, string defaultVal)
            => OnDesktop ? serverDynamicData.GetValueOrDefault(key, defaultVal) : PelkSDK.GetServerParamS(key, defaultVal);
    }
}
