using Game.Servers.Gateway.Commands;

namespace Game.Servers.Gateway;

/// <summary>The commands this server answers out of the box: the user-data sync exchange.</summary>
public static class GatewayCommands
{
    public static void RegisterUserSync(GatewayCommandRegistry registry)
    {
        registry.Register(new UserCommand());
        registry.Register(new SaveCommand());
        registry.Register(new UserSyncCheckCommand());
    }
}
