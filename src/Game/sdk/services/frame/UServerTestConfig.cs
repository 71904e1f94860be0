namespace UCommonModule;

/// <summary>The configuration the desktop server test answers: the user id it plays.</summary>
public sealed record UServerTestConfig(string uid);
