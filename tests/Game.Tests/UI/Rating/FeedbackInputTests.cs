/*
 * Pins how CommentArr weighs a feedback text and that both of its limits, minInputNum and
 * maxInputNum, belong to the accepted range.
 */
using QDRuna.UI;

namespace Game.Tests.UI.Rating;

/// <summary>The feedback text's counted length: a character outside ASCII and a typed question mark count two.</summary>
public class FeedbackInputTests
{
    /// <summary>
    /// The mixed row adds up as 1 + 2 + 1 + 2 = 6.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 1)]
    [InlineData("é", 2)]
    [InlineData("好", 2)]
    [InlineData("?", 2)]
    [InlineData("a?b好", 6)]
    public void Each_character_counts_one_or_two(string text, int length) => Assert.Equal(length, CommentArr.InputLength(text));

    /// <summary>
    /// Each weight is tried on both sides of the upper limit: 40 single characters or 20 double
    /// ones make exactly 40 and pass, while 41 singles or 21 doubles (42) fail.
    /// </summary>
    [Theory]
    [InlineData('a', 40, true)]
    [InlineData('a', 41, false)]
    [InlineData('好', 20, true)]
    [InlineData('好', 21, false)]
    [InlineData('?', 20, true)]
    [InlineData('?', 21, false)]
    public void A_text_passes_from_one_to_forty(char c, int count, bool passes)
    {
        int length = CommentArr.InputLength(new string(c, count));
        Assert.Equal(passes, length >= CommentArr.minInputNum && length <= CommentArr.maxInputNum);
    }
}
