using System.Collections.Concurrent;
using System.Reflection;

namespace Vornhalix.Engine;

/// <summary>What a behaviour type takes part in, read once per type so that idle types cost nothing per frame.</summary>
internal sealed record BehaviourTraits(bool Updates, bool LateUpdates, int Order)
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> Cache = new();

    public static BehaviourTraits Of(Type type) =>
        Cache.GetOrAdd(
            type,
            static t => new BehaviourTraits(
                Overrides(t, nameof(Behaviour.OnUpdate)),
                Overrides(t, nameof(Behaviour.OnLateUpdate)),
                t.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0
            )
        );

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes
        )?.DeclaringType != typeof(Behaviour);
}
