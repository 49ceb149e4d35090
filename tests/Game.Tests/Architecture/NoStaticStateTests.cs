using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using LacePress.App;
using LacePress.Art.Skeleton;

namespace Game.Tests.Architecture;

/// <summary>
/// The game keeps all of its state in the world that runs it: no type of the game assembly may hold a static field
/// that can change (events, singletons, settings) or a static collection that is meant to grow. Two worlds in one
/// process must never hear each other.
/// </summary>
public sealed class NoStaticStateTests
{
    private static readonly Type[] GrowingCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(SortedDictionary<,>), typeof(SortedSet<>), typeof(LinkedList<>),
        typeof(ConcurrentDictionary<,>), typeof(ConcurrentQueue<>), typeof(ConcurrentBag<>),
    ];

    // Memo tables of pure functions: the same key always gives the same value, whichever world asks.
    private static readonly (Type Type, string Field)[] PureMemos = [(typeof(BodyShape), "HullCache")];

    [Fact]
    public void Game_types_hold_no_static_state()
    {
        var offenders = typeof(GameBoot).Assembly.GetTypes()
            .Where(static type => !IsCompilerHelper(type))
            .SelectMany(static type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(static field => !field.IsLiteral && !IsCompilerHelper(field) && (!field.IsInitOnly || IsGrowingCollection(field.FieldType)))
            .Where(static field => !PureMemos.Contains((field.DeclaringType!, field.Name)))
            .Select(static field => $"{field.DeclaringType!.FullName}.{field.Name}")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(offenders.Count == 0, "Static state in the game assembly:\n" + string.Join('\n', offenders));
    }

    private static bool IsGrowingCollection(Type type) =>
        type.IsGenericType && GrowingCollections.Contains(type.GetGenericTypeDefinition())
        || type == typeof(ArrayList) || type == typeof(Hashtable);

    /// <summary>Lambda caches and similar compiler helpers are written once and never change meaning.</summary>
    private static bool IsCompilerHelper(MemberInfo member) =>
        member.Name.StartsWith("<>", StringComparison.Ordinal)
        || member is Type { DeclaringType: not null } nested && nested.Name.StartsWith("<>", StringComparison.Ordinal);
}
