using Game.Servers.Gateway.Commands;

namespace Game.Servers.Gateway;

/// <summary>The commands this server answers out of the box: the user-data sync exchange and the game's social and service commands.</summary>
public static class GatewayCommands
{
    public static void RegisterUserSync(GatewayCommandRegistry registry)
    {
        registry.Register(new UserCommand());
        registry.Register(new SaveCommand());
        registry.Register(new UserSyncCheckCommand());
    }

    /// <summary>
    /// Every command the game sends; <paramref name="neighbours"/> are the players a random visit may also reach,
    /// <paramref name="firstFriends"/> the players a new player starts as friends with.
    /// </summary>
    public static void RegisterAll(GatewayCommandRegistry registry, IReadOnlyList<string>? neighbours = null, IReadOnlyList<string>? firstFriends = null)
    {
        RegisterUserSync(registry);
        IGatewayCommand[] commands =
        [
            new GetEmergencyStopInfoCommand(), new GetFunctionStatusCommand(), new GetFrequentlyUpdateDataCommand(),
            new UploadFeedbackCommand(), new FbSyncCommand(), new GetEventCRobotsInfoCommand(),
            new GetFriendListCommand(firstFriends), new RequestFriendCommand(), new DeleteFriendsCommand(), new SyncFbFriendsCommand(),
            new SetFavoriteFriendCommand(), new GetFavoriteFriendCommand(),
            new AskGiftCommand(), new SendGiftCommand(), new GetUserGiftRecordCommand(), new GetInboxMessagesCommand(),
            new VisitCommand(neighbours), new GetVisitsCommand(), new GetVisitsInfoCommand(),
            new GetMailListCommand(), new ReplyMailCommand("acceptMail"), new ReplyMailCommand("refuseMail"),
            new GetImportantMessageCommand(), new ClaimImportantMessagesCommand(),
            new ExchangeDeepLinkCommand(ExchangeDeepLinkCommand.DefaultLinks),
        ];
        foreach (var command in commands) registry.Register(command);
    }
}
