namespace QDRuna.Activities;

/// <summary>Which home-map object belongs to an event: the event's member name, a resource path format with "{0}" and the object's name.</summary>
public readonly record struct ActivityMapItem(string activityEnums, string mapItemPath, string mapItemName);
