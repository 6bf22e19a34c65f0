using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;

namespace Tarvex.Host;

/// <summary>The methods that a method's body names: those it calls, makes objects with, or takes the address of.</summary>
internal static class CalledMethods
{
    /// <summary>The prefix <c>constrained.</c>, 0xFE 0x16, at its index.</summary>
    private const int Constrained = 256 + 0x16;

    /// <summary>The prefix <c>no.</c>, 0xFE 0x19, which takes a byte but has no field in <see cref="OpCodes"/>.</summary>
    private const int NoCheck = 256 + 0x19;

    /// <summary>A switch's operand, whose length is in it.</summary>
    private const int SwitchOperand = -1;

    /// <summary>Bytes of operand after each opcode: a one-byte opcode at its value, one of two (0xFE xx) at 256 + xx.</summary>
    private static readonly int[] OperandBytes = MakeOperandBytes();

    /// <summary>Whether the opcode at that index takes a method's token.</summary>
    private static readonly bool[] NamesMethod = MakeNamesMethod();

    /// <summary>
    /// What the body of <paramref name="method"/> names, with its type's and its own generic arguments put in: so a
    /// method of a list over a struct names that list's own methods. A call made through <c>constrained.</c> on a struct
    /// is the struct's own method. A token that cannot be resolved is passed over, and a body that cannot be read ends it.
    /// </summary>
    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            yield break;
        }

        if (code is null)
        {
            yield break;
        }

        Type[]? typeArguments = GenericArguments.OfType(method);
        Type[]? methodArguments = GenericArguments.Own(method);
        Type? constrained = null;
        for (int at = 0; at < code.Length;)
        {
            int opcode = code[at++];
            if (opcode == 0xFE && at < code.Length)
            {
                opcode = 256 + code[at++];
            }

            long size = OperandBytes[opcode];
            if (size == SwitchOperand)
            {
                // A count of targets, then that many.
                size = at + 4 <= code.Length
                    ? 4 + (4L * BinaryPrimitives.ReadUInt32LittleEndian(code.AsSpan(at)))
                    : long.MaxValue;
            }

            if (size > code.Length - at)
            {
                yield break;
            }

            if (opcode == Constrained)
            {
                constrained = ResolveType(method.Module, Token(code, at), typeArguments, methodArguments);
            }
            else if (NamesMethod[opcode])
            {
                if (Resolve(method.Module, Token(code, at), typeArguments, methodArguments) is { } named)
                {
                    yield return constrained is { IsValueType: true } value ? ImplementationOn(value, named) : named;
                }

                constrained = null;
            }

            at += (int)size;
        }
    }

    private static int Token(byte[] code, int at) => BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));

    /// <summary>What a call through <paramref name="method"/> runs on a value of <paramref name="type"/>.</summary>
    private static MethodBase ImplementationOn(Type type, MethodBase method)
    {
        if (method is not MethodInfo { IsVirtual: true } virtualMethod || type.ContainsGenericParameters)
        {
            return method;
        }

        try
        {
            if (virtualMethod.DeclaringType is { IsInterface: true } contract)
            {
                InterfaceMapping map = type.GetInterfaceMap(contract);
                int token = virtualMethod.MetadataToken;
                int index = Array.FindIndex(map.InterfaceMethods, candidate => candidate.MetadataToken == token);
                if (index < 0)
                {
                    return method;
                }

                MethodInfo target = map.TargetMethods[index];
                return virtualMethod.IsConstructedGenericMethod && target.IsGenericMethodDefinition
                    ? target.MakeGenericMethod(virtualMethod.GetGenericArguments())
                    : target;
            }

            // One of object's, which the struct may override.
            const BindingFlags Own =
                BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            Type[] parameters = [.. virtualMethod.GetParameters().Select(parameter => parameter.ParameterType)];
            return type.GetMethod(virtualMethod.Name, Own, parameters) ?? method;
        }
        catch (Exception failure) when (IsUnreadable(failure) || failure is AmbiguousMatchException)
        {
            return method;
        }
    }

    private static Type? ResolveType(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveType(token, typeArguments, methodArguments);
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            return null;
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            return null;
        }
    }

    /// <summary>
    /// What reflection throws for a body or a token that names a library that is missing or does not match, that is not
    /// valid, or whose generic arguments break its constraints.
    /// </summary>
    private static bool IsUnreadable(Exception failure) =>
        failure is ArgumentException or TypeLoadException or MissingMemberException or IOException or BadImageFormatException
            or InvalidOperationException or NotSupportedException;

    private static IEnumerable<OpCode> AllOpCodes() =>
        typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (OpCode)field.GetValue(null)!);

    private static int IndexOf(OpCode opcode) => opcode.Size == 1 ? opcode.Value & 0xFF : 256 + (opcode.Value & 0xFF);

    private static int[] MakeOperandBytes()
    {
        var bytes = new int[512];
        foreach (OpCode opcode in AllOpCodes())
        {
            bytes[IndexOf(opcode)] = BytesAfter(opcode.OperandType);
        }

        bytes[NoCheck] = 1;
        return bytes;
    }

    /// <summary>Every kind not named here holds four bytes: a token, a branch, a 32-bit number.</summary>
    private static int BytesAfter(OperandType kind) =>
        kind is OperandType.InlineNone ? 0
        : kind is OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar ? 1
        : kind is OperandType.InlineVar ? 2
        : kind is OperandType.InlineI8 or OperandType.InlineR ? 8
        : kind is OperandType.InlineSwitch ? SwitchOperand
        : 4;

    private static bool[] MakeNamesMethod()
    {
        var names = new bool[512];
        foreach (OpCode opcode in AllOpCodes().Where(opcode => opcode.OperandType == OperandType.InlineMethod))
        {
            names[IndexOf(opcode)] = true;
        }

        return names;
    }
}
