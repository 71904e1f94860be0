/*
 * Turns a level configuration's whole object graph into text and compares the texts around
 * headless plays, so a play that writes to the configuration fails. The text is taken before the
 * first play, then compared after it and after a second play with another seed. Fields walks the
 * graph breadth first: Value prints simple values in place and passes other objects to Number,
 * which queues each for its own line.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Board.Bench;

namespace Game.Tests.Board.Soak;

/// <summary>
/// The plays of a shipped level share its configuration (read once, on any thread): a whole play leaves every field
/// of it, down to its lists' contents and versions, as it was read.
/// </summary>
public sealed class SharedLevelConfigTests
{
    [Theory]
    [MemberData(nameof(ShippedLevelPlayTests.ShippedLevels), MemberType = typeof(ShippedLevelPlayTests))]
    public void A_play_leaves_its_levels_configuration_as_read(int levelId)
    {
        string before;
        using (var first = new HeadlessPlay(levelId, 1))
        {
            before = Fields(first.config);
            first.PlayToEnd();
            Assert.Equal(before, Fields(first.config));
        }
        using var second = new HeadlessPlay(levelId, 2);
        second.PlayToEnd();
        Assert.Equal(before, Fields(second.config));
    }

    /// <summary>Every field reachable from <paramref name="root"/>, objects numbered in the order they are reached.</summary>
    static string Fields(object root)
    {
        var text = new StringBuilder();
        // Keyed by reference, so equal but distinct objects keep separate numbers, and a cycle
        // ends because a numbered object is not queued again.
        var numbers = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        var waiting = new Queue<object>();
        Number(root);
        while (waiting.TryDequeue(out var next))
        {
            text.Append('#').Append(numbers[next]).Append(' ').Append(next.GetType().Name).Append(':');
            if (next is Array array)
                foreach (var item in array) text.Append(' ').Append(Value(item));
            else
                text.Append(Members(next));
            text.AppendLine();
        }
        return text.ToString();

        int Number(object o)
        {
            if (!numbers.TryGetValue(o, out int n))
            {
                // Count is read before the entry is stored: the root gets 0, the next object 1.
                numbers[o] = n = numbers.Count;
                waiting.Enqueue(o);
            }
            return n;
        }

        string Members(object o)
        {
            var members = new StringBuilder();
            // GetFields omits a base class's private fields, so each type up the chain is asked
            // for its own.
            for (var type = o.GetType(); type != null; type = type.BaseType)
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    members.Append(' ').Append(field.Name).Append('=').Append(Value(field.GetValue(o)));
            return members.ToString();
        }

        // Structs are written inline because GetValue boxes them afresh, which would give each
        // read a new number.
        string Value(object? v) => v switch
        {
            null => "null",
            string s => '"' + s + '"',
            Type t => t.FullName ?? t.Name,
            Delegate d => "delegate " + d.Method.Name,
            _ when v.GetType().IsPrimitive || v.GetType().IsEnum || v is decimal => Convert.ToString(v, CultureInfo.InvariantCulture)!,
            _ when v.GetType().IsValueType => "{" + Members(v) + " }",
            _ => "#" + Number(v),
        };
    }
}
