namespace Platform.Phone.Dialogs;

/// <summary>What a rewarded video pays, as the game tells it: the text in the player's language and the art library's picture of it.</summary>
public sealed record AdReward(string Text, string Art);
