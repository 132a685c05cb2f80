using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Redline.Engine;

/// <summary>
/// Which captured variables a lambda really uses. The compiler puts every variable a method's lambdas
/// capture into one closure object, so a listener counting clicks into a local shares its closure with a
/// lambda that captured a template; only the fields a lambda's own code (and the local functions it
/// calls) touches tell whether copying the template must give it a closure of its own.
/// </summary>
internal static class ClosureFields
{
    private static readonly ConcurrentDictionary<MethodInfo, HashSet<FieldInfo>> Cache = new();
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static ClosureFields()
    {
        foreach (FieldInfo f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            ushort value = (ushort)op.Value;
            if (op.Size == 1) OneByte[value] = op;
            else TwoByte[value & 0xFF] = op;
        }
    }

    /// <summary>The class the compiler makes for a lambda's captured variables.</summary>
    public static bool IsClosure(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && type.Name.Contains("DisplayClass", StringComparison.Ordinal);

    /// <summary>Fields of closures that the method reads or writes, directly or through methods of closures it calls.</summary>
    public static HashSet<FieldInfo> UsedBy(MethodInfo method) => Cache.GetOrAdd(method, static m =>
    {
        var fields = new HashSet<FieldInfo>();
        Collect(m, fields, new HashSet<MethodBase>());
        return fields;
    });

    private static void Collect(MethodBase method, HashSet<FieldInfo> fields, HashSet<MethodBase> visited)
    {
        if (!visited.Add(method) || method.GetMethodBody()?.GetILAsByteArray() is not { } il) return;
        Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            OpCode op = il[i] == 0xFE ? TwoByte[il[++i]] : OneByte[il[i]];
            i++;
            int token = op.OperandType is OperandType.InlineField or OperandType.InlineMethod ? BitConverter.ToInt32(il, i) : 0;
            if (op.OperandType == OperandType.InlineField && Resolve<FieldInfo>(() => method.Module.ResolveField(token, typeArguments, methodArguments)) is { } field)
            {
                if (field.DeclaringType is { } owner && IsClosure(owner)) fields.Add(field);
            }
            else if (op.OperandType == OperandType.InlineMethod && Resolve<MethodBase>(() => method.Module.ResolveMethod(token, typeArguments, methodArguments)) is { } callee)
            {
                if (callee.DeclaringType is { } owner && IsClosure(owner)) Collect(callee, fields, visited);
            }
            i += OperandSize(op, il, i);
        }
    }

    private static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException)
        {
            return null;
        }
    }

    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
