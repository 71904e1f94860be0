/*
 * Makes the combo announcement and the cartoon customers' props from the shipped templates, and
 * checks the word shown, how long it stays and that the props can be made. The constructor starts
 * the runtime on the shipped content and then loads the language table, which the word check needs
 * for its expected texts.
 */
using Platform;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>The combo announcement and the cartoon customers' props made from their shipped templates.</summary>
public sealed class BoardViewCreatorTests : IDisposable
{
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "board-creators-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;

    public BoardViewCreatorTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, ContentDirectory = Platform.Storage.StoragePaths.FindContentDirectory() });
        Game.Tests.UI.Presentation.PresentationRuntime.LoadedLang();
    }

    public void Dispose()
    {
        runtime.Dispose();
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("small", new[] { "small_1", "small_2", "small_3", "small_4", "small_5" })]
    [InlineData("middle", new[] { "middle_1", "middle_2", "middle_3", "middle_4" })]
    [InlineData("big", new[] { "big_1", "big_2" })]
    [InlineData("other", new[] { "other" })]
    public void A_combo_size_becomes_one_of_its_variants(string size, string[] variants)
    {
        // The variant can differ from call to call, so forty draws make a wrong one likely to
        // show; they do not prove that each variant turns up. A size without variants comes back
        // unchanged.
        for (int i = 0; i < 40; i++) Assert.Contains(ComboAnim.Variant(size), variants);
    }

    [Fact]
    public void The_combo_shows_its_variant_word_from_the_language_table_and_hides_after_its_time()
    {
        var combo = AssetUtility.CreateComboAnim();
        Assert.NotNull(combo);
        Assert.Equal(ComboAnim.animTimeLength, combo.ShowEffect("big"));
        Assert.Contains(combo.wordText!.Value, new[] { "big_1", "big_2" }.Select(v => LangConfig.Current.GetLangByKey("rewardtext." + v)));
        // If a failed lookup gave back the key, both sides of the check above would agree on it;
        // this rules that out.
        Assert.DoesNotContain("rewardtext", combo.wordText.Value);

        // 97 frames are about 1.62 s, with the combo still shown; four more make about 1.68 s, so
        // the hiding has to fall between them.
        for (int i = 0; i < 97; i++) runtime.Step(1f / 60f);
        Assert.True(combo.GameObject.ActiveSelf);
        for (int i = 0; i < 4; i++) runtime.Step(1f / 60f);
        Assert.False(combo.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_cartoon_customers_prop_comes_from_its_lower_case_template()
    {
        Assert.Equal("Level/CartoonCustomer/monkeyProp", AssetUtility.MixedCartoonCustomerPropPath(MixedCustomerType.Monkey));
        // Goes through every enum value, so a customer type added without a prop template fails
        // here.
        Assert.All(Enum.GetValues<MixedCustomerType>(), type => Assert.NotNull(AssetUtility.CreateMixedCartoonCustomerProp(type)));
    }
}
