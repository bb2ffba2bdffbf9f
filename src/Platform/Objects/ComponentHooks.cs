/*
 * Finds by reflection which hooks a component type overrides and caches the answer per type as
 * combinable bits, so overriding OnFrame and OnContact gives 1 | 32 = 33.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvale.Platform;

/// <summary>Which of the optional hooks a component type overrides, so the runtime only calls what is there.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Frame = 1,
    Step = 2,
    LateFrame = 4,
    Interface = 8,
    Volume = 16,
    Contact = 32,
}

internal static class ComponentHookTable
{
    static readonly ConcurrentDictionary<Type, ComponentHooks> table = new();

    public static ComponentHooks For(Type type) => table.GetOrAdd(type, Compute);

    static ComponentHooks Compute(Type type)
    {
        var hooks = ComponentHooks.None;
        // The names are plain strings, so a hook renamed in Component but not here would leave its
        // bit unset.
        if (Overrides(type, "OnFrame")) hooks |= ComponentHooks.Frame;
        if (Overrides(type, "OnStep")) hooks |= ComponentHooks.Step;
        if (Overrides(type, "OnLateFrame")) hooks |= ComponentHooks.LateFrame;
        if (Overrides(type, "OnInterface")) hooks |= ComponentHooks.Interface;
        if (Overrides(type, "OnVolumeEnter") || Overrides(type, "OnVolumeLeave")) hooks |= ComponentHooks.Volume;
        if (Overrides(type, "OnContact")) hooks |= ComponentHooks.Contact;
        return hooks;
    }

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // A method that hides a hook with "new" is its own base definition and fails the first
        // test; a hook merely inherited is still declared by Component and fails the second.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
