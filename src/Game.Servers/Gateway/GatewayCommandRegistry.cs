namespace Game.Servers.Gateway;

/// <summary>The commands the gateway answers, by their "cmd" name (exact and case-sensitive).</summary>
public sealed class GatewayCommandRegistry
{
    readonly Dictionary<string, IGatewayCommand> commands = new(StringComparer.Ordinal);

    public void Register(IGatewayCommand command) => commands[command.Name] = command;

    public IGatewayCommand? Find(string name) => commands.GetValueOrDefault(name);
}
