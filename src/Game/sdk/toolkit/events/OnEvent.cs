namespace QDRuna.Sdk;

/// <summary>A handler of toolkit events: the sender and the event.</summary>
public delegate void OnEvent(object? sender, UGameEvent evt);
