/*
 * Stores integers in byte arrays at an offset and turns arrays into text. The type of the argument
 * picks the WriteTo overload, and so the number of bytes written; an array too short for them
 * throws.
 */
using System.Buffers.Binary;
using System.Text;

namespace RackRoyal.Game.Native;

/// <summary>Writes numbers into bytes, and bytes as text. Only <see cref="WriteToNet"/> is big-endian.</summary>
public static class ByteHelper
{
    /// <summary>
    /// TChannel writes packet sizes with this: 258 becomes 00 00 01 02, where WriteTo would give 02
    /// 01 00 00.
    /// </summary>
    public static void WriteToNet(this byte[] bytes, int offset, int num) =>
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(offset), num);

    /// <summary>
    /// The cast keeps the bits, so -2 is stored as FE FF FF FF.
    /// </summary>
    public static void WriteTo(this byte[] bytes, int offset, int num) => bytes.WriteTo(offset, (uint)num);

    public static void WriteTo(this byte[] bytes, int offset, uint num) =>
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(offset), num);

    public static void WriteTo(this byte[] bytes, int offset, short num) => bytes.WriteTo(offset, (ushort)num);

    public static void WriteTo(this byte[] bytes, int offset, ushort num) =>
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(offset), num);

    public static void WriteTo(this byte[] bytes, int offset, byte num) => bytes[offset] = num;

    public static string ToHex(this byte[] bytes) => Convert.ToHexString(bytes);

    public static string ToStr(this byte[] bytes) => Encoding.Default.GetString(bytes);

    public static string Utf8ToStr(this byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
