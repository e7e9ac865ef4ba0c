/*
 * Finds which subsystems name which others by walking an assembly's types. Between asks the
 * caller's function for the subsystem of each type and of the types it names, and records a pair
 * when the two differ. NamedBy gathers those named types, from reflection for signatures and from
 * MembersIn for method bodies. MembersIn steps through the raw instruction bytes, relying on
 * OpCodesByValue and OperandSize to land on the start of each instruction.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Spinjab.Tests.Layout;

/// <summary>Which of the game's subsystems each subsystem's compiled code names: in its types' signatures and bases and in
/// every instruction of its methods (lambdas and iterators included, as the compiler nests them in the type that wrote
/// them). Read from the built assembly rather than the sources, so a fully qualified name counts as a using directive does.</summary>
internal static class SubsystemReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so a reference counts for the type that declares
    /// it.
    /// </summary>
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                            BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keys are signed, so a two-byte code such as 0xFE01 is stored as -511 and must be looked up
    /// through the same cast to short.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Each reference from one subsystem to another, with a type that makes it (the first one found).</summary>
    public static Dictionary<(string From, string To), string> Between(Assembly assembly, Func<Type, string?> subsystemOf)
    {
        var found = new Dictionary<(string, string), string>();
        foreach (var type in assembly.GetTypes())
        {
            // A null subsystem drops the type here as a source and below as a target.
            if (subsystemOf(type) is not { } from)
                continue;
            foreach (var named in NamedBy(type))
            {
                if (subsystemOf(named) is { } to && to != from)
                    found.TryAdd((from, to), $"{type.FullName} names {named.FullName}");
            }
        }
        return found;
    }

    private static IEnumerable<Type> NamedBy(Type type)
    {
        var named = new HashSet<Type>();
        // The set also ends the recursion: a type already in it isn't expanded again, so generics
        // that refer to themselves can't loop.
        void Add(Type? t)
        {
            if (t is null || !named.Add(t))
                return;
            // An array, pointer or by-ref type leads on to what it holds, so Foo[] also adds Foo.
            if (t.HasElementType)
                Add(t.GetElementType());
            // Dictionary<string, Foo> adds the open Dictionary, string and Foo.
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (var argument in t.GetGenericArguments())
                    Add(argument);
            }
        }
        Add(type.BaseType);
        foreach (var face in type.GetInterfaces())
            Add(face);
        foreach (var field in type.GetFields(Everything))
            Add(field.FieldType);
        foreach (var property in type.GetProperties(Everything))
            Add(property.PropertyType);
        // GetMethods doesn't return constructors, so they are joined on; property accessors are
        // already among the methods.
        foreach (var method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            if (method is MethodInfo info)
                Add(info.ReturnType);
            foreach (var parameter in method.GetParameters())
                Add(parameter.ParameterType);
            foreach (var member in MembersIn(method))
            {
                // A type operand counts as itself, and any other member as the type that declares
                // it.
                Add(member as Type ?? member.DeclaringType);
                if (member is FieldInfo field)
                    Add(field.FieldType);
                if (member is MethodInfo called)
                    Add(called.ReturnType);
            }
        }
        return named;
    }

    /// <summary>The types, fields and methods that a method's instructions take as operands.</summary>
    private static IEnumerable<MemberInfo> MembersIn(MethodBase method)
    {
        // Abstract and other bodiless methods yield nothing.
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            yield break;
        // Operands inside generic code may refer to type parameters, which ResolveMember can
        // resolve only when given these arguments.
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            // 0xFE marks a two-byte code, so the bytes FE 01 become 0xFE01; any other byte is a
            // whole code.
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var op = OpCodesByValue[value];
            at += op.Size;
            switch (op.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    yield return method.Module.ResolveMember(BitConverter.ToInt32(code, at), typeArguments, methodArguments)!;
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then that many four-byte targets: three
                    // targets take 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(code, at);
                    break;
                default:
                    at += OperandSize(op.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// The sizes must be exact, or the next operand byte would be read as an instruction. Four
    /// bytes covers the rest, such as long branches, strings, 32-bit integers and short floats.
    /// </summary>
    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
