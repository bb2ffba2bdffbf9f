using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Architecture;

/// <summary>
/// A call the game schedules by name (<see cref="Component.CallLater"/> and its kin) names a
/// parameterless method of the component that schedules it, written where the call is, so a renamed
/// method fails here and not on the one path of play that reaches the call.
/// </summary>
public class ScheduledCallNamesTests
{
    static readonly string[] Scheduling = { nameof(Component.CallLater), nameof(Component.CallRepeating), nameof(Component.CancelCalls), nameof(Component.IsCallPending) };

    /// <summary>A place that hands a method name to the engine: who, in which method, through which call, and the name (null: not written there).</summary>
    public sealed record Site(Type Owner, string Method, string Call, string Name);

    /// <summary>Every scheduling call of <paramref name="assembly"/> with a name to check; one that cancels all calls names none and is left out.</summary>
    public static List<Site> Sites(Assembly assembly)
    {
        using var file = File.OpenRead(assembly.Location);
        using var pe = new PEReader(file);
        var md = pe.GetMetadataReader();
        var sites = new List<Site>();
        foreach (var th in md.TypeDefinitions)
        {
            var owner = Owner(md, assembly, th);
            if (owner == null) continue;
            foreach (var mh in md.GetTypeDefinition(th).GetMethods())
            {
                var m = md.GetMethodDefinition(mh);
                if (m.RelativeVirtualAddress == 0) continue;
                // What the last instruction loaded: a written name, null, or something not written (a value).
                string loaded = null;
                bool written = false;
                foreach (var i in Il.Read(pe.GetMethodBody(m.RelativeVirtualAddress)))
                {
                    if (i.Code == ILOpCode.Ldstr) { loaded = md.GetUserString(MetadataTokens.UserStringHandle(i.Value & 0xFFFFFF)); written = true; continue; }
                    if (i.Code == ILOpCode.Ldnull) { loaded = null; written = true; continue; }
                    if (i.Code is not (ILOpCode.Call or ILOpCode.Callvirt or ILOpCode.Newobj)) continue;
                    var call = SchedulingCall(md, MetadataTokens.EntityHandle(i.Value));
                    bool all = written && loaded == null && call is nameof(Component.CancelCalls) or nameof(Component.IsCallPending);
                    if (call != null && !all) sites.Add(new Site(owner, md.GetString(m.Name), call, written ? loaded : null));
                    (loaded, written) = (null, false);
                }
            }
        }
        return sites;
    }

    // The type whose code this is: the compiler's closures and state machines belong to the type that holds them.
    static Type Owner(MetadataReader md, Assembly assembly, TypeDefinitionHandle h)
    {
        while (md.GetString(md.GetTypeDefinition(h).Name).StartsWith('<') && !md.GetTypeDefinition(h).GetDeclaringType().IsNil)
            h = md.GetTypeDefinition(h).GetDeclaringType();
        string name = "";
        for (var t = md.GetTypeDefinition(h); ; t = md.GetTypeDefinition(t.GetDeclaringType()))
        {
            name = name.Length == 0 ? md.GetString(t.Name) : md.GetString(t.Name) + "+" + name;
            if (t.GetDeclaringType().IsNil)
            {
                string ns = md.GetString(t.Namespace);
                return assembly.GetType(ns.Length == 0 ? name : ns + "." + name);
            }
        }
    }

    // The name of the engine's scheduling operation that the call to h reaches, or null.
    static string SchedulingCall(MetadataReader md, EntityHandle h)
    {
        if (h.Kind != HandleKind.MemberReference) return null;
        var member = md.GetMemberReference((MemberReferenceHandle)h);
        if (member.Parent.Kind != HandleKind.TypeReference) return null;
        var parent = md.GetTypeReference((TypeReferenceHandle)member.Parent);
        if (md.GetString(parent.Namespace) != typeof(Component).Namespace || md.GetString(parent.Name) != nameof(Component)) return null;
        string name = md.GetString(member.Name);
        return Array.IndexOf(Scheduling, name) >= 0 ? name : null;
    }

    /// <summary>What is wrong with each site, as the engine would find it: no name written there, or none of the owner's parameterless methods.</summary>
    static List<string> Faults(IEnumerable<Site> sites)
    {
        var faults = new List<string>();
        foreach (var s in sites)
        {
            string at = s.Owner.Name + "." + s.Method + " (" + s.Call + ")";
            if (s.Name == null) faults.Add(at + " names its method by a value, not with nameof");
            else if (s.Owner.GetMethod(s.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) == null)
                faults.Add(at + " names \"" + s.Name + "\", which is no parameterless method of " + s.Owner.Name);
        }
        faults.Sort(StringComparer.Ordinal);
        return faults;
    }

    [Fact]
    public void Every_call_the_game_schedules_names_a_method_of_its_own_component()
    {
        var sites = Sites(typeof(GameAssembly).Assembly);
        Assert.Contains(sites, s => s.Call == nameof(Component.CallRepeating));
        var faults = Faults(sites);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_misnamed_or_unwritten_scheduled_call_is_told_by_its_component_and_method()
    {
        var sites = Sites(typeof(ScheduledCallNamesTests).Assembly).Where(s => s.Owner == typeof(Scheduler)).ToList();
        Assert.Equal(
            new[]
            {
                "Scheduler.Begin (CallLater) names \"Tickk\", which is no parameterless method of Scheduler",
                "Scheduler.Begin (CallRepeating) names its method by a value, not with nameof",
                "Scheduler.Begin (IsCallPending) names \"Take\", which is no parameterless method of Scheduler",
            },
            Faults(sites));
        // The well-named call and the cancel of every call are read and pass.
        Assert.Contains(sites, s => s.Name == nameof(Scheduler.Tick));
        Assert.Equal(5, sites.Count);
    }

    /// <summary>Schedules well and badly, for the check above; never placed or run.</summary>
    sealed class Scheduler : Component
    {
        public string chosen = nameof(Tick);
        public void Tick() { }
        public void Take(int amount) { }

        public void Begin()
        {
            CallLater(nameof(Tick), 1f);
            CallLater("Tickk", 1f);
            CallRepeating(chosen, 1f, 2f);
            if (IsCallPending(nameof(Take))) CancelCalls(nameof(Tick));
            CancelCalls();
        }
    }
}
