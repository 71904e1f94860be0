/*
 * Covers the mapping from system language numbers to toolkit codes, and the component that shows a
 * text looked up by key. ULanguageItem takes its text from the shared ULanguageManager.lanDic and
 * writes it to a Text widget on a child object. A changed entry is shown after UpdateText is
 * called.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>The toolkit's language codes, its text table and the text item that shows a keyed text.</summary>
public sealed class LanguageTextTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// 42, 99 and -1 give the same code as 6, so numbers outside the known range fall back to
    /// zh_Hans.
    /// </summary>
    [Theory]
    [InlineData(0, "af")]
    [InlineData(6, "zh_Hans")]
    [InlineData(10, "en")]
    [InlineData(13, "fu")]
    [InlineData(41, "zh_Hant")]
    [InlineData(42, "zh_Hans")]
    [InlineData(99, "zh_Hans")]
    [InlineData(-1, "zh_Hans")]
    public void System_languages_map_to_the_toolkit_codes(int language, string code)
        => Assert.Equal(code, ULanguageUtil.SystemLanguageToCode(language));

    [Fact]
    public void A_text_item_shows_its_key_s_text_and_the_empty_text_for_a_missing_key()
    {
        ULanguageManager.lanDic["tip.ok"] = "好的";
        var known = Item("tip.ok");
        var missing = Item("tip.absent");
        fw.Runtime.RunFrames(1);
        Assert.Equal("好的", known.Value);
        // The placeholder is overwritten even when the key is missing.
        Assert.Equal("", missing.Value);

        ULanguageManager.lanDic["tip.ok"] = "OK";
        // The item sits on the label's parent, so the test climbs one level to reach it.
        known.GameObject.Transform.Parent!.GameObject.GetComponent<ULanguageItem>()!.UpdateText();
        Assert.Equal("OK", known.Value);
    }

    /// <summary>A text item whose text widget is on a child, as a window's label is.</summary>
    static Text Item(string key)
    {
        var holder = new GameObject("item " + key);
        var label = new GameObject("label").AddComponent<Text>();
        label.Value = "placeholder";
        label.GameObject.Transform.SetParent(holder.Transform, false);
        // The label is attached before the item is added, and the key is set before a frame runs.
        holder.AddComponent<ULanguageItem>().key = key;
        return label;
    }
}
