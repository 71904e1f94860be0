using System.Numerics;
using System.Text.Json.Nodes;
using Platform;
using Platform.Input;
using Platform.Phone;
using Platform.Phone.Sdk;

namespace Engine.Tests.Phone;

/// <summary>A runtime with the simulated SDK installed, a scripted pointer and a temporary data folder.</summary>
public sealed class SdkFixture : IDisposable
{
    public string DataDirectory { get; }
    public ScriptedInput Input { get; } = new();
    public Runtime Runtime { get; private set; }
    public SimulatedSdk Sdk { get; private set; }

    public SdkFixture(string? dataDirectory = null)
    {
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("sdk-").FullName;
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, InputSource = Input });
        Sdk = SimulatedSdk.Install(Runtime);
    }

    /// <summary>Calls a static method of a simulated class as the game's bridge does.</summary>
    public void Call(string javaClass, string method, params object?[] args) => JavaClass.Find(javaClass)!.CallStatic(method, args);

    public T Call<T>(string javaClass, string method, params object?[] args) => JavaClass.Find(javaClass)!.CallStatic<T>(method, args);

    /// <summary>Calls a method that answers to the result object and runs one frame so the answer arrives.</summary>
    public JsonObject Ask(Receiver receiver, string javaClass, string method, params object?[] args)
    {
        int before = receiver.Got.Count;
        Call(javaClass, method, [.. args, receiver.Name, "OnResult"]);
        Runtime.RunFrames(1);
        Assert.Equal(before + 1, receiver.Got.Count);
        return (JsonObject)JsonNode.Parse(receiver.Got[^1].Text)!;
    }

    /// <summary>Presses and releases the pointer at a screen point (one touch that ends there).</summary>
    public void Click(Vector2 screenPoint)
    {
        Input.PointerPosition = screenPoint;
        Input.PrimaryButton = true;
        Runtime.RunFrames(1);
        Input.PrimaryButton = false;
        Runtime.RunFrames(1);
    }

    /// <summary>Ends this runtime and starts another on the same data folder, as a restart of the game.</summary>
    public void Restart()
    {
        Runtime.Dispose();
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, InputSource = Input });
        Sdk = SimulatedSdk.Install(Runtime);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
