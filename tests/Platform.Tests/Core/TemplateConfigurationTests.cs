using System.Numerics;
using System.Reflection;

namespace Quorvale.Platform.Tests.Core;

/// <summary>
/// Every platform component set up on a template reads the same settings on a copy of it: whatever a
/// scene author can set through a public property or field survives a respawn or a spawned piece.
/// </summary>
public class TemplateConfigurationTests
{
    // Components this check cannot set up on its own, with why.
    static readonly Dictionary<string, string> Excluded = new()
    {
    };

    public static TheoryData<Type, bool> Components()
    {
        var data = new TheoryData<Type, bool>();
        foreach (var t in typeof(Component).Assembly.GetTypes().OrderBy(t => t.Name))
        {
            if (t.IsAbstract || !t.IsSubclassOf(typeof(Component)) || t.GetConstructor(Type.EmptyTypes) == null) continue;
            if (Excluded.ContainsKey(t.Name)) continue;
            data.Add(t, true);
            data.Add(t, false);
        }
        return data;
    }

    /// <summary>
    /// Live templates exercise setters that reach the physics world; hidden ones are the usual spawn
    /// source, compared hidden and then with both made live (a frozen body reads no velocity once live).
    /// </summary>
    [Theory]
    [MemberData(nameof(Components))]
    public void Copy_reads_every_setting_of_the_template(Type type, bool liveTemplate)
    {
        using var rt = new Runtime();
        var template = new SceneObject("Template");
        if (!liveTemplate) template.Activate(false);
        var original = template.Add(type);
        var members = SettableMembers(type);
        var problems = new List<string>();
        foreach (var m in members)
        {
            var fresh = m.Read(original);
            var value = ValueOtherThan(m.Type, fresh);
            m.Write(original, value);
            if (Equals(m.Read(original), fresh)) problems.Add($"{type.Name}.{m.Name}: setting {value} left it at {fresh}");
        }

        var copy = template.Copy();
        var copied = copy.Get(type);
        Compare(original, copied, members, liveTemplate ? "" : " (hidden)", problems);
        if (!liveTemplate)
        {
            template.Activate(true);
            copy.Activate(true);
            Compare(original, copied, members, " (made live)", problems);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static void Compare(Component original, Component copied, List<Member> members, string when, List<string> problems)
    {
        foreach (var m in members)
        {
            object want = m.Read(original), got = m.Read(copied);
            if (!Equals(want, got)) problems.Add($"{original.GetType().Name}.{m.Name}{when}: template {want} vs copy {got}");
        }
    }

    sealed record Member(string Name, Type Type, Func<object, object> Read, Action<object, object> Write);

    /// <summary>The component's own simple settings: public read-write properties and public fields, base component members aside.</summary>
    static List<Member> SettableMembers(Type type)
    {
        var list = new List<Member>();
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public;
        foreach (var p in type.GetProperties(all))
        {
            if (p.DeclaringType == typeof(Component) || p.GetIndexParameters().Length > 0) continue;
            if (p.GetMethod is not { IsPublic: true } || p.SetMethod is not { IsPublic: true } || !IsSimple(p.PropertyType)) continue;
            list.Add(new Member(p.Name, p.PropertyType, p.GetValue, p.SetValue));
        }
        foreach (var f in type.GetFields(all))
        {
            if (f.IsInitOnly || !IsSimple(f.FieldType)) continue;
            list.Add(new Member(f.Name, f.FieldType, f.GetValue, f.SetValue));
        }
        return list;
    }

    static readonly Type[] Plain =
        [typeof(bool), typeof(int), typeof(float), typeof(double), typeof(string), typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion)];

    static bool IsSimple(Type t) => Plain.Contains(t) || t.IsEnum || NumberStructCtor(t) != null;

    /// <summary>The constructor of a small struct of the platform built from numbers alone (colours such as <see cref="Rgba"/>).</summary>
    static ConstructorInfo NumberStructCtor(Type t)
    {
        if (!t.IsValueType || t.IsPrimitive || t.IsEnum || t.Assembly != typeof(Component).Assembly) return null;
        return t.GetConstructors().FirstOrDefault(c =>
        {
            var ps = c.GetParameters();
            return ps.Length is > 0 and <= 4 && ps.All(p => p.ParameterType == typeof(float) || p.ParameterType == typeof(byte));
        });
    }

    /// <summary>A valid value of the type that differs from <paramref name="current"/>.</summary>
    static object ValueOtherThan(Type t, object current)
    {
        if (t == typeof(bool)) return !(bool)current;
        if (t.IsEnum)
        {
            foreach (var v in Enum.GetValues(t)) if (!Equals(v, current)) return v;
            return current;
        }
        return Candidates(t).First(v => !Equals(v, current));
    }

    static IEnumerable<object> Candidates(Type t)
    {
        for (int k = 0; k < 2; k++)
        {
            float a = 0.37f + 0.2f * k, b = 0.61f + 0.2f * k, c = 0.83f - 0.2f * k, d = 0.29f + 0.2f * k;
            if (t == typeof(int)) yield return 3 + k;
            else if (t == typeof(float)) yield return a;
            else if (t == typeof(double)) yield return (double)a;
            else if (t == typeof(string)) yield return "copied" + k;
            else if (t == typeof(Vector2)) yield return new Vector2(a, b);
            else if (t == typeof(Vector3)) yield return new Vector3(a, b, c);
            else if (t == typeof(Vector4)) yield return new Vector4(a, b, c, d);
            else if (t == typeof(Quaternion)) yield return Quaternion.CreateFromYawPitchRoll(a, b, c);
            else
            {
                var ctor = NumberStructCtor(t);
                float[] channels = [a, b, c, d];
                var args = ctor.GetParameters()
                    .Select((p, i) => p.ParameterType == typeof(byte) ? (object)(byte)(channels[i] * 255f) : channels[i])
                    .ToArray();
                yield return ctor.Invoke(args);
            }
        }
    }
}
