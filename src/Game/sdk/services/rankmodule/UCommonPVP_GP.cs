namespace URankModule;

/// <summary>The store build on the maker's rank class.</summary>
public sealed class UCommonPVP_GP() : UCommonPVP_AND("com.games.gp.sdks.account.rank.RankAPI");
