using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Quorvale.Game.Tests.Architecture;

/// <summary>
/// Which of an assembly's own types each of its types uses, read from the compiled metadata: base
/// types, interfaces, generic constraints, fields, method and property signatures, locals,
/// attributes, and every type, field and method named in a method body. Types nested in another
/// (closures, iterators, state machines included) count as the outermost type that holds them. A
/// constant leaves no trace: the compiler copies its value to where it is used.
/// </summary>
public sealed class TypeUses
{
    /// <summary>One use: <see cref="User"/> names <see cref="Used"/> in <see cref="Where"/> (a member, or the declaration).</summary>
    public sealed record Use(string User, string UserNamespace, string Used, string UsedNamespace, string Where);

    /// <summary>Every type of the assembly that is not the compiler's own, by full name, with its namespace.</summary>
    public IReadOnlyDictionary<string, string> Types => types;

    /// <summary>Every use of one type by another of a different type, one per pair of types (the first place found).</summary>
    public IReadOnlyList<Use> Uses => uses;

    readonly Dictionary<string, string> types = new(StringComparer.Ordinal);
    readonly List<Use> uses = new();
    readonly HashSet<(string, string)> seen = new();
    readonly MetadataReader md;
    readonly SignatureCollector collector;

    TypeUses(MetadataReader md)
    {
        this.md = md;
        collector = new SignatureCollector(this);
    }

    /// <summary>Reads <paramref name="assembly"/>'s file.</summary>
    public static TypeUses Of(Assembly assembly)
    {
        using var file = File.OpenRead(assembly.Location);
        using var pe = new PEReader(file);
        var result = new TypeUses(pe.GetMetadataReader());
        result.Read(pe);
        return result;
    }

    void Read(PEReader pe)
    {
        foreach (var h in md.TypeDefinitions)
        {
            var owner = Outermost(h);
            if (IsCompilers(owner)) continue;
            types.TryAdd(Name(owner), Namespace(owner));
        }
        foreach (var h in md.TypeDefinitions)
        {
            var owner = Outermost(h);
            if (IsCompilers(owner)) continue;
            ReadType(pe, h, Name(owner), Namespace(owner));
        }
    }

    // The one in hand while reading, so the signature collector knows whom to charge.
    string user, userNs, where;

    void ReadType(PEReader pe, TypeDefinitionHandle h, string ownerName, string ownerNs)
    {
        var t = md.GetTypeDefinition(h);
        (user, userNs, where) = (ownerName, ownerNs, "its declaration");
        Entity(t.BaseType);
        foreach (var i in t.GetInterfaceImplementations()) Entity(md.GetInterfaceImplementation(i).Interface);
        foreach (var g in t.GetGenericParameters()) GenericConstraints(g);
        Attributes(t.GetCustomAttributes());
        foreach (var fh in t.GetFields())
        {
            var f = md.GetFieldDefinition(fh);
            where = md.GetString(f.Name);
            f.DecodeSignature(collector, null);
            Attributes(f.GetCustomAttributes());
        }
        foreach (var ph in t.GetProperties())
        {
            var p = md.GetPropertyDefinition(ph);
            where = md.GetString(p.Name);
            p.DecodeSignature(collector, null);
        }
        foreach (var eh in t.GetEvents())
        {
            var e = md.GetEventDefinition(eh);
            where = md.GetString(e.Name);
            Entity(e.Type);
        }
        foreach (var mh in t.GetMethods())
        {
            var m = md.GetMethodDefinition(mh);
            where = MethodName(mh);
            m.DecodeSignature(collector, null);
            Attributes(m.GetCustomAttributes());
            foreach (var g in m.GetGenericParameters()) GenericConstraints(g);
            if (m.RelativeVirtualAddress != 0) Body(pe.GetMethodBody(m.RelativeVirtualAddress));
        }
    }

    // A method's name as a reader knows it, when the compiler made it for a lambda, a local function or an iterator.
    string MethodName(MethodDefinitionHandle mh)
    {
        var m = md.GetMethodDefinition(mh);
        string name = Bracketed(md.GetString(m.Name));
        if (name != null) return name;
        for (var t = md.GetTypeDefinition(m.GetDeclaringType()); ; t = md.GetTypeDefinition(t.GetDeclaringType()))
        {
            string outer = Bracketed(md.GetString(t.Name));
            if (outer != null) return outer;
            if (t.GetDeclaringType().IsNil) return md.GetString(m.Name);
        }
    }

    static string Bracketed(string name)
    {
        int close = name.IndexOf('>');
        return name.StartsWith('<') && close > 1 ? name[1..close] : null;
    }

    void GenericConstraints(GenericParameterHandle g)
    {
        foreach (var c in md.GetGenericParameter(g).GetConstraints()) Entity(md.GetGenericParameterConstraint(c).Type);
    }

    void Attributes(CustomAttributeHandleCollection attributes)
    {
        foreach (var a in attributes) Member(md.GetCustomAttribute(a).Constructor);
    }

    void Body(MethodBodyBlock body)
    {
        if (!body.LocalSignature.IsNil)
            md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(collector, null);
        foreach (var i in Il.Read(body))
            if (i.Operand is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType)
                Member(MetadataTokens.EntityHandle(i.Value));
    }

    // A type, field or method named anywhere: the type it is or belongs to, and the types in its instantiation.
    void Member(EntityHandle h)
    {
        switch (h.Kind)
        {
            case HandleKind.MethodDefinition:
                Type(md.GetMethodDefinition((MethodDefinitionHandle)h).GetDeclaringType());
                break;
            case HandleKind.FieldDefinition:
                Type(md.GetFieldDefinition((FieldDefinitionHandle)h).GetDeclaringType());
                break;
            case HandleKind.MemberReference:
                var parent = md.GetMemberReference((MemberReferenceHandle)h).Parent;
                if (parent.Kind == HandleKind.MethodDefinition) Member(parent);
                else if (parent.Kind != HandleKind.ModuleReference) Entity(parent);
                break;
            case HandleKind.MethodSpecification:
                var generic = md.GetMethodSpecification((MethodSpecificationHandle)h);
                Member(generic.Method);
                generic.DecodeSignature(collector, null);
                break;
            default:
                Entity(h);
                break;
        }
    }

    void Entity(EntityHandle h)
    {
        if (h.IsNil) return;
        switch (h.Kind)
        {
            case HandleKind.TypeDefinition: Type((TypeDefinitionHandle)h); break;
            case HandleKind.TypeSpecification: md.GetTypeSpecification((TypeSpecificationHandle)h).DecodeSignature(collector, null); break;
            case HandleKind.MethodDefinition:
            case HandleKind.FieldDefinition:
            case HandleKind.MemberReference:
            case HandleKind.MethodSpecification: Member(h); break;
        }
    }

    void Type(TypeDefinitionHandle h)
    {
        var owner = Outermost(h);
        if (IsCompilers(owner)) return;
        string usedName = Name(owner), usedNs = Namespace(owner);
        if (usedName == user || !seen.Add((user, usedName))) return;
        uses.Add(new Use(user, userNs, usedName, usedNs, where));
    }

    TypeDefinitionHandle Outermost(TypeDefinitionHandle h)
    {
        for (var t = md.GetTypeDefinition(h); !t.GetDeclaringType().IsNil; t = md.GetTypeDefinition(h))
            h = t.GetDeclaringType();
        return h;
    }

    string Namespace(TypeDefinitionHandle h) => md.GetString(md.GetTypeDefinition(h).Namespace);

    string Name(TypeDefinitionHandle h)
    {
        var t = md.GetTypeDefinition(h);
        string ns = md.GetString(t.Namespace), name = md.GetString(t.Name);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    // The module's own type, and what the compiler adds beside the source's types (fixed-size data,
    // embedded attributes, anonymous and inline-array types): named with brackets, or marked as its.
    bool IsCompilers(TypeDefinitionHandle h)
    {
        var t = md.GetTypeDefinition(h);
        string name = md.GetString(t.Name);
        if (name == "<Module>" || name.StartsWith('<')) return true;
        foreach (var a in t.GetCustomAttributes())
        {
            var ctor = md.GetCustomAttribute(a).Constructor;
            if (ctor.Kind != HandleKind.MemberReference) continue;
            var parent = md.GetMemberReference((MemberReferenceHandle)ctor).Parent;
            if (parent.Kind != HandleKind.TypeReference) continue;
            var r = md.GetTypeReference((TypeReferenceHandle)parent);
            if (md.GetString(r.Name) is "CompilerGeneratedAttribute" or "EmbeddedAttribute") return true;
        }
        return false;
    }

    // Decodes signatures only for their side effect: every type of the assembly met in one is a use.
    sealed class SignatureCollector : ISignatureTypeProvider<bool, object>
    {
        readonly TypeUses owner;
        public SignatureCollector(TypeUses owner) => this.owner = owner;

        public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            owner.Type(handle);
            return true;
        }

        public bool GetTypeFromSpecification(MetadataReader reader, object genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
        {
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
            return true;
        }

        public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => true;
        public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => true;
        public bool GetSZArrayType(bool elementType) => true;
        public bool GetArrayType(bool elementType, ArrayShape shape) => true;
        public bool GetByReferenceType(bool elementType) => true;
        public bool GetPointerType(bool elementType) => true;
        public bool GetPinnedType(bool elementType) => true;
        public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => true;
        public bool GetGenericMethodParameter(object genericContext, int index) => true;
        public bool GetGenericTypeParameter(object genericContext, int index) => true;
        public bool GetFunctionPointerType(MethodSignature<bool> signature) => true;
        public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => true;
    }
}
