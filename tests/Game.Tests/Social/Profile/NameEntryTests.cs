/*
 * Checks which names a player may use and how automatic names are formed, against the shipped word
 * and language tables. The constructor loads the configuration and runs frames before a test reads
 * any table. Two swear-word filters are compared side by side, and the popup's name check and the
 * weight rule are tested with names at their limits. The final test types scripted text into an
 * input field to see what the emoji filter lets through.
 */
using Game.Tests.App;
using Platform;
using Platform.Input;
using Platform.UI.Widgets;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Social.Profile;

/// <summary>The name rules on the shipped tables: the swear-word filters, the popup's check, the name weight and the automatic names.</summary>
public sealed class NameEntryTests : IDisposable
{
    readonly ConfigRuntime rt = new(shippedContent: true);

    public NameEntryTests()
    {
        rt.Config.Load();
        // Loading goes on over the following frames, so they have to run before the tables are
        // used.
        rt.Runtime.RunFrames(80);
    }

    public void Dispose() => rt.Dispose();

    static SwearWordsConfig Words => SwearWordsConfig.Current;

    /// <summary>
    /// "Unity" contains "nit", so the plain filter replaces it, while the beta filter keeps it
    /// because letters surround the word. A digit, a space or an underscore does end a word, as
    /// "nit7" and "café_nit" show. "BigDummkopfer" is caught by both, since the whole-word rule
    /// covers English words and not German ones.
    /// </summary>
    [Theory]
    // The shipped table lists "nit" (EN), "idiot" (EN) and "dummkopf" (DE).
    [InlineData("", false, false)]
    [InlineData("IDIOT99", true, true)]
    [InlineData("Unity", true, false)]
    [InlineData("nit", true, true)]
    [InlineData("nit7", true, true)]
    [InlineData("big nit", true, true)]
    [InlineData("café_nit", true, true)]
    [InlineData("BigDummkopfer", true, true)]
    [InlineData("Rosie", false, false)]
    public void The_filters_replace_the_whole_name_and_the_beta_one_wants_whole_english_words(string name, bool plain, bool whole)
    {
        Assert.Equal(plain ? Words.NameFilter_Replace : name, Words.SwearWordsFilter(name));
        Assert.Equal(whole ? Words.NameFilter_Replace : name, Words.SwearWordsFilter_beta(name));
    }

    [Fact]
    public void Only_the_name_is_lowered_and_a_listed_word_is_taken_as_a_literal()
    {
        // The name is lowered to "shout" but the listed word keeps its capital, so they do not
        // match. For the same reason listed words have to be in lower case to take effect.
        Words.SwearENSet.Add("Shout");
        Words.SwearENSet.Add("a.b");
        Assert.Equal("Shout", Words.SwearWordsFilter("Shout"));
        // Read as a pattern, "a.b" would match "axb"; taken literally, it matches just the text
        // with the dot.
        Assert.Equal("axb", Words.SwearWordsFilter_beta("axb"));
        Assert.Equal(Words.NameFilter_Replace, Words.SwearWordsFilter_beta("x a.b"));
        Assert.Null(Words.SwearWordsFilter_beta(null));
    }

    [Fact]
    public void A_word_in_two_rows_or_columns_is_one_entry()
    {
        // "idiota" stands in the ES and PT columns and twice across rows; "bobo" in PT and ES.
        Assert.Single(Words.SwearSet, w => w == "idiota");
        Assert.Single(Words.SwearSet, w => w == "bobo");
        Assert.Contains("дурак", Words.SwearSet);
        // English words are held in SwearENSet, which lets the beta filter treat them differently
        // from the rest.
        Assert.DoesNotContain("idiot", Words.SwearSet);
    }

    /// <summary>
    /// "abcdefgh ijklmn" is both too long and contains a space, and the character error is
    /// reported, so that check comes before the upper limit. A single slash is allowed but a double
    /// one is not. Twelve letters fit but only four Chinese characters, so this limit is stricter
    /// for them than NameWeight, where six weigh twelve.
    /// </summary>
    [Theory]
    [InlineData(null, "inputNameBox.ErrorNull")]
    [InlineData("a", "inputNameBox.ErrorSize1")]
    [InlineData("a/b", null)]
    [InlineData("a//b", "inputNameBox.ErrorTip1")]
    [InlineData("abcdefghijkl", null)]
    [InlineData("abcdefghijklm", "inputNameBox.ErrorSize2")]
    [InlineData("小明小明", null)]
    [InlineData("小明小明小", "inputNameBox.ErrorSize2")]
    [InlineData("abcdefgh ijklmn", "inputNameBox.ErrorTip1")]
    [InlineData("Tom#1", "inputNameBox.ErrorTip1")]
    [InlineData("Tom&Jo", "inputNameBox.ErrorTip1")]
    [InlineData("小\u3000明", "inputNameBox.ErrorTip1")]
    public void Judge_name_reports_the_first_check_a_name_fails(string? name, string? key)
    {
        Assert.Equal(key, InputNameBox.JudgeNameError(name));
        Assert.Equal(key == null, InputNameBox.JudgeName(name));
    }

    /// <summary>
    /// The question mark weighs two although it is ASCII, so "a?" gives 1 + 2 = 3. The emoji is a
    /// surrogate pair, two chars of two each, which makes 4.
    /// </summary>
    [Theory]
    [InlineData("a", 1)]
    [InlineData("ab", 2)]
    [InlineData("小明小明小明", 12)]
    [InlineData("小明小明小明小", 14)]
    [InlineData("a?", 3)]
    [InlineData("😀", 4)]
    public void The_weight_counts_two_for_every_character_without_an_ascii_form(string name, int weight)
        => Assert.Equal(weight, NameWeight.Of(name));

    [Theory]
    [InlineData("pt")]
    [InlineData("en")]
    [InlineData("cn")]
    public void Automatic_names_are_never_empty_and_every_part_can_come(string code)
    {
        LangConfig.Current.CurLangCode = code;
        // A fixed seed makes the 3000 draws the same on every run, so the checks for particular
        // names cannot fail by chance.
        SharedRandom.InitState(7);
        var lang = LangConfig.Current;
        var names = Enumerable.Range(0, 3000).Select(_ => AutomaticNamingTool.GetAutoName()).ToHashSet();
        Assert.DoesNotContain("", names);
        // Chinese names are joined from a first and a second part, so each is looked for at its
        // own end of the name; in the other languages one entry is the whole name.
        if (code == "cn")
        {
            Assert.Contains(names, n => n.StartsWith(lang.GetLangByKey("autoNameF_34"), StringComparison.Ordinal));
            Assert.Contains(names, n => n.EndsWith(lang.GetLangByKey("autoNameS_34"), StringComparison.Ordinal));
        }
        else Assert.Contains(lang.GetLangByKey("autoNameE_43"), names);
    }

    [Fact]
    public void The_emoji_filter_drops_either_half_of_a_surrogate_pair_as_it_is_typed()
    {
        var input = new ScriptedInput();
        rt.Runtime.Input.Source = input;
        var go = new GameObject("NameField");
        var field = go.AddComponent<InputField>();
        go.AddComponent<InputEmojiFilter>();
        rt.Runtime.RunFrames(1);
        field.ActivateInputField();
        // 😀 reaches the field as two chars, and each half must be dropped by itself. ☺ is a single
        // char outside the surrogate range and stays.
        input.TypedText = "a😀b☺";
        rt.Runtime.RunFrames(1);
        Assert.Equal("ab☺", field.Value);
    }
}
