/*
 * Finds by reflection whether a component type replaces the base tick methods, and caches both
 * answers per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sleighbound.Engine.Core;

/// <summary>Which tick hooks a component type overrides; asked once per type.</summary>
internal static class TickHooks
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Physics)> Known = new();

    public static (bool Frame, bool Physics) Of(Type type) =>
        Known.GetOrAdd(type, static t => (Overrides(t, nameof(Component.OnFrameTick)), Overrides(t, nameof(Component.OnPhysicsTick))));

    /// <summary>
    /// The lookup returns the most derived parameterless method, so an override inherited from an
    /// intermediate class counts too.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
