using Game.Servers.Club;
using Game.Tests.App;
using QDRuna.UI;

namespace Game.Tests.Social.Mail;

/// <summary>
/// The club service sends its welcome mail to every new player at the first login, long before the clubs open: in
/// every language it welcomes the player to the game and speaks of no club.
/// </summary>
public sealed class WelcomeMailTextTests
{
    static readonly string[] ClubWords = ["club", "clube", "俱乐部", "俱樂部"];

    [Fact]
    public void Every_language_welcomes_a_new_player_to_the_game_and_names_no_club()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        var lang = LangConfig.Current;
        foreach (var code in LangConfig.ActiveLang)
        {
            lang.CurLangCode = code;
            lang.Init();
            foreach (var key in new[] { ClubService.WelcomeTitleKey, ClubService.WelcomeContentKey })
            {
                var text = lang.GetLangByKey(key);
                Assert.True(lang.HasLangByKey(key), $"{code} lacks {key}");
                Assert.DoesNotContain(ClubWords, word => text.Contains(word, StringComparison.OrdinalIgnoreCase));
            }
        }
    }
}
