/*
 * Walks the IL of a method body from its first byte and collects the operands that are metadata
 * tokens, each with the offset of its instruction. Of reads an opcode, looks up its operand kind
 * in Operands, then records the token or moves past the operand, mostly by the length that SizeOf
 * gives. Nothing in IL marks where an instruction begins, so the position left after one operand
 * decides which byte is taken as the next opcode.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>The metadata that each instruction of a method body names (a type, a method, a field or a signature), by its offset.</summary>
internal static class InstructionTokens
{
    private const byte TwoByteCode = 0xFE;

    /// <summary>The kind of operand that each instruction takes, by its code, as the runtime lists them.</summary>
    private static readonly Dictionary<ushort, OperandType> Operands = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => (ushort)code.Value, code => code.OperandType);

    public static List<(int Offset, EntityHandle Token)> Of(MethodBodyBlock body)
    {
        var tokens = new List<(int Offset, EntityHandle Token)>();
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            // Taken before the opcode is read, so a call at offset 0 is listed as 0, though its
            // token starts at 1.
            var offset = il.Offset;
            var first = il.ReadByte();
            // The bytes FE 01 become 0xFE01, which matches the key in Operands because the signed
            // opcode value is cast to ushort there too.
            var code = first == TwoByteCode ? (ushort)((first << 8) | il.ReadByte()) : first;
            switch (Operands[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineSig or OperandType.InlineTok or OperandType.InlineType:
                    tokens.Add((offset, MetadataTokens.EntityHandle(il.ReadInt32())));
                    break;
                case OperandType.InlineSwitch:
                    il.Offset += 4 * il.ReadInt32();
                    break;
                case var operand:
                    il.Offset += SizeOf(operand);
                    break;
            }
        }

        return tokens;
    }

    /// <summary>
    /// Gives the operand's length in bytes, without the opcode. A string's token is skipped as four
    /// bytes because it points to text, not to a type or member. An unlisted kind throws, since a
    /// guessed length would misplace the reads after it.
    /// </summary>
    private static int SizeOf(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineBrTarget or OperandType.InlineI or OperandType.ShortInlineR or OperandType.InlineString => 4,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => throw new InvalidDataException($"An instruction takes an operand of a kind that a compiler does not write: {operand}."),
    };
}
