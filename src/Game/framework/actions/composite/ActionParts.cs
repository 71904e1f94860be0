using Platform;

namespace QDRuna.Actions;

/// <summary>Checks the parts handed to composite actions: a missing part becomes an empty extra action, with a log line.</summary>
static class ActionParts
{
    public static QDFiniteTimeAction OrEmpty(QDFiniteTimeAction? part, string composite)
    {
        if (part != null) return part;
        Log.Error($"{composite}: a missing part was replaced by an empty action.");
        return new QDExtraAction();
    }

    /// <summary>The list with every missing item replaced; a list without items becomes one empty action.</summary>
    public static QDFiniteTimeAction[] Checked(QDFiniteTimeAction?[]? actions, string composite)
    {
        if (actions == null || actions.Length == 0)
        {
            Log.Error($"{composite}: built from an empty list; it runs as an empty action.");
            return [new QDExtraAction()];
        }
        var parts = new QDFiniteTimeAction[actions.Length];
        for (int i = 0; i < actions.Length; i++) parts[i] = OrEmpty(actions[i], composite);
        return parts;
    }

    /// <summary>
    /// Folds a list of two or more into nested pairs: a, b, c, d gives ((a, b), c) as the first part and d as the second.
    /// </summary>
    public static (QDFiniteTimeAction First, QDFiniteTimeAction Second) Fold(
        QDFiniteTimeAction[] items, Func<QDFiniteTimeAction, QDFiniteTimeAction, QDFiniteTimeAction> pair)
    {
        var prev = items[0];
        for (int i = 1; i < items.Length - 1; i++) prev = pair(prev, items[i]);
        return (prev, items[^1]);
    }

    public static float SumOfDurations(QDFiniteTimeAction[] items)
    {
        float sum = 0f;
        foreach (var item in items) sum += item.Duration;
        return sum;
    }
}
