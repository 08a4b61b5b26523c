/*
 * Decodes the IL of the game's assemblies into lists of instructions that the lint checks search
 * by position. Methods gathers types through Types, runs their methods and constructors through
 * Decode on first use, and keeps the result for later readers. Checks look back from a call by
 * counting entries, so a decoded instruction keeps its place in the list even when its operand
 * could not be resolved. Constant turns a decoded instruction back into the integer it pushes.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace VezRanger.Playthroughs;

/// <summary>An instruction of a method's body, with its operand resolved: a method, type, field, string or number.</summary>
sealed record Instruction(OpCode OpCode, object? Operand);

/// <summary>Reads the bodies of every method of the game's assemblies, for what code creates and calls.</summary>
static class IlScan
{
    /// <summary>
    /// Keyed by the signed 16-bit Value, so two-byte operations have negative keys: ceq, bytes FE
    /// 01, is -511.
    /// </summary>
    static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// DeclaredOnly lists a method under the type that declares it, so a subclass does not bring it
    /// in again.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The game's own assemblies, from the engine up to the content.</summary>
    public static readonly Assembly[] GameAssemblies =
    [
        typeof(global::VezRanger.Engine.Node).Assembly,
        typeof(global::VezRanger.Game.Unbuilt).Assembly,
        typeof(global::VezRanger.Content.GameScenes).Assembly,
        typeof(global::VezRanger.Desktop.DesktopHost).Assembly,
    ];

    static List<(MethodBase Method, List<Instruction> Body)>? cache;

    /// <summary>Every method with a body in the game's assemblies, compiler-made ones (lambdas, iterators) included.</summary>
    public static IReadOnlyList<(MethodBase Method, List<Instruction> Body)> Methods =>
        cache ??= GameAssemblies
            .SelectMany(Types)
            .SelectMany(t => t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
            .Where(m => m.GetMethodBody() != null)
            .Select(m => (m, Decode(m)))
            .ToList();

    public static IEnumerable<Type> Types(Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // When some types fail to load, the exception still carries the others, with null in
            // the failed places; OfType drops the nulls.
            return e.Types.OfType<Type>();
        }
    }

    static List<Instruction> Decode(MethodBase method)
    {
        var il = method.GetMethodBody()!.GetILAsByteArray() ?? [];
        var module = method.Module;
        // Tokens in generic code may mention type parameters, which resolve only with these
        // arguments. GetGenericArguments throws on a constructor, hence the IsGenericMethod test
        // below.
        var typeArgs = method.DeclaringType?.GetGenericArguments();
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var list = new List<Instruction>();
        int at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            // Without a known operation the operand's length is unknown too, so decoding stops and
            // the instructions read so far are returned.
            if (!opCodes.TryGetValue(value, out var op))
                break;
            object? operand = null;
            // Here at stands on the operand's first byte. Each case must step over exactly the
            // operand's length, or its leftover bytes would be read as operations.
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    operand = ShortConstant(op);
                    break;
                case OperandType.ShortInlineI:
                    // ldc.i4.s is signed: byte 0xFF means -1. It is boxed as an sbyte, which a
                    // plain cast to int would reject, so Constant uses Convert.ToInt32.
                    operand = op == OpCodes.Ldc_I4_S ? (sbyte)il[at] : il[at];
                    at += 1;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI:
                    operand = BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    operand = Resolve(() => module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs));
                    at += 4;
                    break;
                case OperandType.InlineString:
                    operand = Resolve(() => module.ResolveString(BitConverter.ToInt32(il, at)));
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A count, then that many four-byte offsets: three targets take 4 + 4 * 3 = 16
                    // bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    at += 8;
                    break;
                default:
                    // Long branches, signatures and 32-bit floats take four bytes each; their
                    // operand stays null.
                    at += 4;
                    break;
            }
            list.Add(new Instruction(op, operand));
        }
        return list;
    }

    // ldc.i4.m1 … ldc.i4.8 carry their number in the operation itself.
    static object? ShortConstant(OpCode op) => op.Value is >= 0x15 and <= 0x1E ? op.Value - 0x16 : null;

    /// <summary>
    /// Runs the lookup at once, before the caller moves at. A token that can't be resolved gives
    /// null; exceptions of other kinds pass through.
    /// </summary>
    static object? Resolve(Func<object?> resolve)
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

    /// <summary>The integer an instruction pushes, if it pushes a constant one.</summary>
    public static int? Constant(Instruction i) =>
        i.OpCode == OpCodes.Ldc_I4 || i.OpCode == OpCodes.Ldc_I4_S || i.Operand is int && i.OpCode.OperandType == OperandType.InlineNone
            ? Convert.ToInt32(i.Operand)
            : null;
}
