/*
 * Walks an assembly's types and yields a pair for each type that one of them uses. In starts a set
 * per type, Collect fills it from the declarations, and AddBody decodes each method's IL and hands
 * its tokens to AddMember. Every find goes through Add, which reduces arrays and constructed
 * generics to their parts. The pairs keep nested and compiler-made types as they are, so callers
 * fold them with Outermost or NamespaceOf. AddBody must skip each operand by its exact size, or it
 * would read operand bytes as opcodes.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace LastBasement.Architecture.Tests;

/// <summary>
/// The types a type uses, read from its metadata and its methods' IL: base and interfaces, members'
/// signatures, locals, attributes and every type, field and method token in the bodies. Nested and
/// compiler-made types count for the type they sit in.
/// </summary>
public static class TypeUses
{
    /// <summary>
    /// Takes in private members, and leaves inherited ones to the base type that declares them.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value, so two-byte opcodes have negative keys: FE 01 is
    /// stored as -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The namespace a type belongs to: its outermost declaring type's.</summary>
    public static string NamespaceOf(Type type) => Outermost(type).Namespace ?? "";

    /// <summary>
    /// Climbs to the top-level type, so a lambda's closure class leads back to the class that wrote
    /// the lambda. A generic parameter also has a declaring type, but is returned as it is.
    /// </summary>
    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer && !type.IsGenericParameter)
        {
            type = outer;
        }
        return type;
    }

    /// <summary>Each used type of the assembly's types, paired with the user.</summary>
    public static IEnumerable<(Type User, Type Used)> In(Assembly assembly)
    {
        // GetTypes lists nested types as well, so closure and iterator classes are walked as users
        // in their own right.
        foreach (var type in assembly.GetTypes())
        {
            // The set drops repeats within one type only; two nested types of the same outer type
            // can still yield pairs that look alike once folded.
            var used = new HashSet<Type>();
            Collect(type, used);
            foreach (var u in used)
            {
                yield return (type, u);
            }
        }
    }

    private static void Collect(Type type, HashSet<Type> used)
    {
        Add(type.BaseType, used);
        foreach (var i in type.GetInterfaces())
        {
            Add(i, used);
        }
        AddAttributes(type.GetCustomAttributesData(), used);
        foreach (var field in type.GetFields(Declared))
        {
            Add(field.FieldType, used);
            AddAttributes(field.GetCustomAttributesData(), used);
        }
        foreach (var property in type.GetProperties(Declared))
        {
            Add(property.PropertyType, used);
        }
        foreach (var e in type.GetEvents(Declared))
        {
            Add(e.EventHandlerType, used);
        }
        // GetMethods leaves out constructors, so they are added here; field initializers compile
        // into them and would otherwise be missed.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
            {
                Add(info.ReturnType, used);
            }
            foreach (var parameter in method.GetParameters())
            {
                Add(parameter.ParameterType, used);
            }
            AddAttributes(method.GetCustomAttributesData(), used);
            AddBody(method, used);
        }
    }

    private static void AddAttributes(IEnumerable<CustomAttributeData> attributes, HashSet<Type> used)
    {
        // Counts the attribute's own type, not the types passed to it as arguments.
        foreach (var attribute in attributes)
        {
            Add(attribute.AttributeType, used);
        }
    }

    private static void AddBody(MethodBase method, HashSet<Type> used)
    {
        // Abstract and extern methods have no IL to read.
        if (method.GetMethodBody() is not { } body || body.GetILAsByteArray() is not { } il)
        {
            return;
        }
        foreach (var local in body.LocalVariables)
        {
            Add(local.LocalType, used);
        }
        // Tokens inside generic code may refer to type parameters, and ResolveMember needs these
        // arguments to resolve them. Add later drops the parameters themselves.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE marks a two-byte opcode; joining both bytes and casting to short gives the same
            // negative value as the table's key.
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | il[at++]);
            }
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineType or OperandType.InlineTok or OperandType.InlineField or OperandType.InlineMethod:
                    AddMember(method.Module, BitConverter.ToInt32(il, at), typeArgs, methodArgs, used);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a 4-byte count and then 4 bytes per target, so three targets
                    // take 4 + 12 = 16 bytes.
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                default:
                    at += OperandSize(op.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// Operand length in bytes. The 4-byte default covers long branches, 32-bit integers, short
    /// floats, and string and signature tokens; switch is handled by the caller because its length
    /// varies.
    /// </summary>
    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private static void AddMember(Module module, int token, Type[]? typeArgs, Type[]? methodArgs, HashSet<Type> used)
    {
        // An InlineTok operand can name a type, a field or a method, so the resolved member
        // decides the case and not the operand type.
        switch (module.ResolveMember(token, typeArgs, methodArgs))
        {
            case Type t:
                Add(t, used);
                break;
            case FieldInfo f:
                Add(f.DeclaringType, used);
                Add(f.FieldType, used);
                break;
            // A call also counts the callee's return, parameter and generic argument types, even
            // where the calling source never names them.
            case MethodBase m:
                Add(m.DeclaringType, used);
                if (m is MethodInfo mi)
                {
                    Add(mi.ReturnType, used);
                    if (mi.IsGenericMethod)
                    {
                        foreach (var a in mi.GetGenericArguments())
                        {
                            Add(a, used);
                        }
                    }
                }
                foreach (var p in m.GetParameters())
                {
                    Add(p.ParameterType, used);
                }
                break;
        }
    }

    private static void Add(Type? type, HashSet<Type> used)
    {
        if (type is null || type.IsGenericParameter)
        {
            return;
        }
        // Arrays, pointers and by-ref types count as their element type; the recursion unwraps
        // nested ones such as Top[][].
        if (type.HasElementType)
        {
            Add(type.GetElementType(), used);
            return;
        }
        // List<Top> adds Top and then the open List<>, so differently constructed forms share one
        // entry.
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var a in type.GetGenericArguments())
            {
                Add(a, used);
            }
            type = type.GetGenericTypeDefinition();
        }
        used.Add(type);
    }
}
