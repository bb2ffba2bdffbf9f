using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;

namespace Quorvale.Game.Tests.Architecture;

/// <summary>The instructions of a compiled method body, each with the token or number that follows it.</summary>
static class Il
{
    /// <summary>One instruction: its code, the kind of its operand, and the operand when it is a token or a 32-bit number.</summary>
    public readonly record struct Instruction(ILOpCode Code, OperandType Operand, int Value);

    static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null))
        .ToDictionary(o => o.Value, o => o.OperandType);

    public static List<Instruction> Read(MethodBodyBlock body)
    {
        var found = new List<Instruction>();
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            if (code == 0xFE) code = (short)(0xFE00 | il.ReadByte());
            var operand = Operands[code];
            int value = 0;
            switch (operand)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar: value = il.ReadByte(); break;
                case OperandType.InlineVar: value = il.ReadInt16(); break;
                case OperandType.InlineI8:
                case OperandType.InlineR: il.ReadInt64(); break;
                case OperandType.InlineSwitch:
                    int n = il.ReadInt32();
                    for (int i = 0; i < n; i++) il.ReadInt32();
                    break;
                default: value = il.ReadInt32(); break;
            }
            found.Add(new Instruction((ILOpCode)(ushort)code, operand, value));
        }
        return found;
    }
}
