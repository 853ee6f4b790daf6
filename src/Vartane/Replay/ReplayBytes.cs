/*
 * Packs numbers, text and byte runs into a compact stream and reads them back. The stream holds no
 * types or names, so the reader must make the matching calls in the order the writer made them.
 * Numbers go through the single-byte calls, which grow the buffer on writing and check for the end
 * on reading. Text and byte runs carry their length in front.
 */
namespace Vartane.Replay;

/// <summary>A growing byte buffer written in place: a frame's record allocates nothing once the buffer has room.</summary>
public sealed class ReplayWriter(int aCapacity = 1 << 16)
{
    byte[] pBuffer = new byte[aCapacity];

    public int Length { get; private set; }
    /// <summary>The bytes held, written or not: it only grows, to the most ever written.</summary>
    public int Room => pBuffer.Length;
    /// <summary>
    /// A view of the buffer, not a copy: writing after Clear overwrites what it shows, so copy it
    /// to keep it.
    /// </summary>
    public ReadOnlySpan<byte> Written => pBuffer.AsSpan(0, Length);

    public void Byte(int aValue)
    {
        if (Length == pBuffer.Length) Array.Resize(ref pBuffer, pBuffer.Length * 2);
        pBuffer[Length++] = (byte)aValue;
    }

    public void Varint(ulong aValue)
    {
        // Seven bits a byte, lowest first, the high bit meaning more follow: 300 becomes 172, 2.
        while (aValue >= 0x80)
        {
            Byte((int)(aValue & 0x7F) | 0x80);
            aValue >>= 7;
        }
        Byte((int)aValue);
    }

    public void Text(string aValue)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(aValue);
        Varint((ulong)bytes.Length);
        foreach (var b in bytes) Byte(b);
    }

    /// <summary>Starts again at the front, keeping the room.</summary>
    public void Clear() => Length = 0;

    public void Bytes(ReadOnlySpan<byte> aBytes)
    {
        Varint((ulong)aBytes.Length);
        foreach (var b in aBytes) Byte(b);
    }

    public void Double(double aValue)
    {
        ulong bits = BitConverter.DoubleToUInt64Bits(aValue);
        Fixed((uint)bits);
        Fixed((uint)(bits >> 32));
    }

    /// <summary>
    /// Folds the sign into the lowest bit so small negatives stay short: 0, -1, 1, -2 become 0, 1,
    /// 2, 3.
    /// </summary>
    public void Signed(long aValue) => Varint((ulong)((aValue << 1) ^ (aValue >> 63)));
    public void Float(float aValue) => Fixed(BitConverter.SingleToUInt32Bits(aValue));

    public void Fixed(uint aValue)
    {
        // Lowest byte first; the cast in Byte drops the bits above it.
        for (int i = 0; i < 4; i++) Byte((int)(aValue >> (8 * i)));
    }
}

/// <summary>Reads what <see cref="ReplayWriter"/> wrote; a record cut short throws <see cref="InvalidDataException"/>.</summary>
public sealed class ReplayReader(byte[] aBytes, int anOffset = 0)
{
    int pAt = anOffset;

    public bool AtEnd => pAt >= aBytes.Length;
    public int Position => pAt;

    public int Byte()
    {
        if (pAt >= aBytes.Length) throw new InvalidDataException("the recording is cut short");
        return aBytes[pAt++];
    }

    public ulong Varint()
    {
        ulong value = 0;
        for (int shift = 0; shift < 64; shift += 7)
        {
            int b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        // Reached when ten bytes in a row have the high bit set.
        throw new InvalidDataException("a number in the recording runs on too long");
    }

    public string Text()
    {
        int length = (int)Varint();
        if (length > aBytes.Length - pAt) throw new InvalidDataException("the recording is cut short");
        var text = System.Text.Encoding.UTF8.GetString(aBytes, pAt, length);
        pAt += length;
        return text;
    }

    public byte[] Bytes()
    {
        int length = (int)Varint();
        if (length > aBytes.Length - pAt) throw new InvalidDataException("the recording is cut short");
        var bytes = aBytes.AsSpan(pAt, length).ToArray();
        pAt += length;
        return bytes;
    }

    /// <summary>
    /// Operands are evaluated left to right, so the low half is read first, as it was written.
    /// </summary>
    public double Double() => BitConverter.UInt64BitsToDouble(Fixed() | (ulong)Fixed() << 32);

    public long Signed()
    {
        ulong raw = Varint();
        // Undoes the fold: 3 gives 1 ^ -1, which is -2.
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    public float Float() => BitConverter.UInt32BitsToSingle(Fixed());

    public uint Fixed()
    {
        uint value = 0;
        for (int i = 0; i < 4; i++) value |= (uint)Byte() << (8 * i);
        return value;
    }
}
