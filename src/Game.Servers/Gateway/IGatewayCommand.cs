using System.Text.Json.Nodes;

namespace Game.Servers.Gateway;

/// <summary>
/// One gateway command, found by the "cmd" name of the request body. It answers the reply's fields; the
/// gateway adds "ret" 0 unless the command set "ret" itself, and echoes "cmd".
/// </summary>
public interface IGatewayCommand
{
    string Name { get; }
    JsonObject Execute(GatewayContext context);
}
