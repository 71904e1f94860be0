namespace AppBundle;

/// <summary>Where an asset of a delivered asset pack lies: the file, the byte offset and size inside it; crc is always 0.</summary>
public sealed record AssetLocation(string path, long offset, long size, int crc = 0);
