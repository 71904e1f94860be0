/*
 * Carries plain flags that UserInfo reads when it recomputes the bar, so editing a request already
 * shown has no effect until the next recomputation. Equality is by reference, which is how the
 * stack finds a request again.
 */
namespace QDRuna.UI;

/// <summary>One display request of the top bar: which counters and plus buttons a screen wants while it is shown.</summary>
public sealed class UserInfoParams
{
    public bool showHeart;
    public bool showHeartPlus;
    public bool showGold;
    public bool showGoldPlus;
    public bool showStar;

    public UserInfoParams() { }

    public UserInfoParams(bool all) : this(all, all, all, all, all) { }

    /// <summary>
    /// Passing (true, false) asks for hearts, gold and stars without plus buttons.
    /// </summary>
    public UserInfoParams(bool setAllView, bool setAllViewPlus) : this(setAllView, setAllViewPlus, setAllView, setAllViewPlus, setAllView) { }

    public UserInfoParams(bool showHeart, bool showHeartPlus, bool showGold, bool showGoldPlus, bool showStar)
    {
        this.showHeart = showHeart;
        this.showHeartPlus = showHeartPlus;
        this.showGold = showGold;
        this.showGoldPlus = showGoldPlus;
        this.showStar = showStar;
    }

    /// <summary>
    /// Plus flags do not count: a request with only showGoldPlus set is inactive.
    /// </summary>
    public bool IsActive() => showHeart || showGold || showStar;

    public override string ToString() =>
        $"[UserInfoParams]showHeart = {showHeart}, showHeartPlus = {showHeartPlus}, showGold = {showGold}, showGoldPlus = {showGoldPlus}, showStar = {showStar}";
}
