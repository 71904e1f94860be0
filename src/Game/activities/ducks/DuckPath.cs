using Platform;

namespace QDRuna.Activities;

/// <summary>One walk of the duck mother: its points in walking order.</summary>
public record struct DuckPath(Transform[] path);
