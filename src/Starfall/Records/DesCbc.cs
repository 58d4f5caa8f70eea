using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Starfall.Records;

/// <summary>
/// DES in CBC mode with PKCS7 padding, in managed code. The save files' cipher is fixed by the files already on
/// players' disks; doing it here rather than through the system's crypto library keeps that library (several
/// megabytes of it resident) out of the game for the sake of a few kilobytes a save. It gives the same bytes.
/// </summary>
internal static class DesCbc
{
    private const int Block = 8;

    /// <summary>Enciphers with an 8-byte key, padding to whole blocks.</summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> plain, ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv)
    {
        var keys = Schedule(key).Encrypting;
        int pad = Block - plain.Length % Block;
        var output = new byte[plain.Length + pad];
        ulong chain = BinaryPrimitives.ReadUInt64BigEndian(iv);
        Span<byte> last = stackalloc byte[Block];
        for (int at = 0; at < output.Length; at += Block)
        {
            ulong block;
            if (at + Block <= plain.Length) block = BinaryPrimitives.ReadUInt64BigEndian(plain[at..]);
            else
            {
                last.Fill((byte)pad);
                plain[at..].CopyTo(last);
                block = BinaryPrimitives.ReadUInt64BigEndian(last);
            }
            chain = Crypt(block ^ chain, keys);
            BinaryPrimitives.WriteUInt64BigEndian(output.AsSpan(at), chain);
        }
        return output;
    }

    /// <summary>Deciphers and takes the padding off; throws <see cref="CryptographicException"/> when it is not whole.</summary>
    public static byte[] Decrypt(ReadOnlySpan<byte> cipher, ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv)
    {
        if (cipher.Length == 0 || cipher.Length % Block != 0)
            throw new CryptographicException("The input data is not a complete block.");
        var keys = Schedule(key).Decrypting;
        var plain = new byte[cipher.Length];
        ulong chain = BinaryPrimitives.ReadUInt64BigEndian(iv);
        for (int at = 0; at < cipher.Length; at += Block)
        {
            ulong block = BinaryPrimitives.ReadUInt64BigEndian(cipher[at..]);
            BinaryPrimitives.WriteUInt64BigEndian(plain.AsSpan(at), Crypt(block, keys) ^ chain);
            chain = block;
        }
        int pad = plain[^1];
        bool whole = pad is >= 1 and <= Block;
        for (int i = 1; whole && i <= pad; i++) whole = plain[^i] == pad;
        if (!whole) throw new CryptographicException("Padding is invalid and cannot be removed.");
        return plain[..^pad];
    }

    private static ulong Crypt(ulong block, uint[] keys)
    {
        ulong permuted = Permute(block, InitialTable);
        uint left = (uint)(permuted >> 32), right = (uint)permuted;
        for (int round = 0; round < 16; round++)
            (left, right) = (right, left ^ Feistel(right, keys[2 * round], keys[2 * round + 1]));
        // The halves swap once more after the last round, which undoes the last loop's swap.
        return Permute(((ulong)right << 32) | left, FinalTable);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Feistel(uint right, uint evenKey, uint oddKey)
    {
        // The expansion gives each box six bits of the half, round its ends, overlapping its neighbours by one
        // on each side: box j reads the six from bit 27 - 4j up. The even boxes' windows do not overlap one
        // another, nor do the odd ones', so each set takes its key bits with one exclusive or, and each box's
        // six bits are a rotation away.
        uint even = right ^ evenKey, odd = right ^ oddKey;
        var boxes = SPBoxes;
        return boxes[(int)(BitOperations.RotateRight(even, 27) & 0x3F)]
            | boxes[64 + (int)(BitOperations.RotateRight(odd, 23) & 0x3F)]
            | boxes[128 + (int)(BitOperations.RotateRight(even, 19) & 0x3F)]
            | boxes[192 + (int)(BitOperations.RotateRight(odd, 15) & 0x3F)]
            | boxes[256 + (int)(BitOperations.RotateRight(even, 11) & 0x3F)]
            | boxes[320 + (int)(BitOperations.RotateRight(odd, 7) & 0x3F)]
            | boxes[384 + (int)(BitOperations.RotateRight(even, 3) & 0x3F)]
            | boxes[448 + (int)(BitOperations.RotateRight(odd, 31) & 0x3F)];
    }

    // The one key of a run serves every save; its schedule is worked out once. One reference, so that a thread
    // never sees one key with another's schedule.
    private static KeySchedule? lastSchedule;

    /// <param name="Encrypting">Each round's key as two words, the even boxes' pieces and the odd ones', each piece
    /// over the six bits of the half its box reads.</param>
    /// <param name="Decrypting">The same, the rounds in the other order.</param>
    private sealed record KeySchedule(ulong Key, uint[] Encrypting, uint[] Decrypting);

    private static KeySchedule Schedule(ReadOnlySpan<byte> key)
    {
        ulong k = BinaryPrimitives.ReadUInt64BigEndian(key);
        if (Volatile.Read(ref lastSchedule) is { } known && known.Key == k) return known;
        ulong cd = PermuteBits(k, 64, ChoiceOne);
        uint c = (uint)(cd >> 28), d = (uint)(cd & 0xFFFFFFF);
        var encrypting = new uint[32];
        for (int round = 0; round < 16; round++)
        {
            for (int s = 0; s < Shifts[round]; s++)
            {
                c = ((c << 1) | (c >> 27)) & 0xFFFFFFF;
                d = ((d << 1) | (d >> 27)) & 0xFFFFFFF;
            }
            ulong roundKey = PermuteBits(((ulong)c << 28) | d, 56, ChoiceTwo);
            for (int box = 0; box < 8; box++)
            {
                uint piece = (uint)(roundKey >> (42 - 6 * box)) & 0x3F;
                encrypting[2 * round + box % 2] |= BitOperations.RotateLeft(piece, 27 - 4 * box);
            }
        }
        var decrypting = new uint[32];
        for (int round = 0; round < 16; round++)
        {
            decrypting[2 * round] = encrypting[2 * (15 - round)];
            decrypting[2 * round + 1] = encrypting[2 * (15 - round) + 1];
        }
        var schedule = new KeySchedule(k, encrypting, decrypting);
        Volatile.Write(ref lastSchedule, schedule);
        return schedule;
    }

    /// <summary>Bit j of the result (from the top) is bit table[j] of the input (1-based from the top).</summary>
    private static ulong PermuteBits(ulong input, int inputBits, ReadOnlySpan<byte> table)
    {
        ulong output = 0;
        foreach (byte from in table) output = (output << 1) | ((input >> (inputBits - from)) & 1);
        return output;
    }

    private static ulong Permute(ulong input, ulong[] byByte)
    {
        ulong output = 0;
        for (int i = 0; i < 8; i++) output |= byByte[i * 256 + (int)((input >> (56 - 8 * i)) & 0xFF)];
        return output;
    }

    /// <summary>A 64-bit permutation as eight tables, one a byte of the input, of what each byte value adds.</summary>
    private static ulong[] ByteTables(ReadOnlySpan<byte> table)
    {
        var byByte = new ulong[8 * 256];
        for (int i = 0; i < 8; i++)
            for (int v = 0; v < 256; v++)
                byByte[i * 256 + v] = PermuteBits((ulong)v << (56 - 8 * i), 64, table);
        return byByte;
    }

    /// <summary>Each box's output for each six-bit input, put through the round's final permutation.</summary>
    private static uint[] MakeSPBoxes()
    {
        var boxes = new uint[8 * 64];
        for (int box = 0; box < 8; box++)
            for (int six = 0; six < 64; six++)
            {
                int row = ((six >> 4) & 2) | (six & 1), column = (six >> 1) & 0xF;
                ulong four = (ulong)SBoxes[box * 64 + row * 16 + column] << (28 - 4 * box);
                boxes[box * 64 + six] = (uint)PermuteBits(four, 32, RoundPermutation);
            }
        return boxes;
    }

    private static ReadOnlySpan<byte> Initial =>
    [
        58, 50, 42, 34, 26, 18, 10, 2, 60, 52, 44, 36, 28, 20, 12, 4,
        62, 54, 46, 38, 30, 22, 14, 6, 64, 56, 48, 40, 32, 24, 16, 8,
        57, 49, 41, 33, 25, 17, 9, 1, 59, 51, 43, 35, 27, 19, 11, 3,
        61, 53, 45, 37, 29, 21, 13, 5, 63, 55, 47, 39, 31, 23, 15, 7,
    ];

    private static ReadOnlySpan<byte> Final =>
    [
        40, 8, 48, 16, 56, 24, 64, 32, 39, 7, 47, 15, 55, 23, 63, 31,
        38, 6, 46, 14, 54, 22, 62, 30, 37, 5, 45, 13, 53, 21, 61, 29,
        36, 4, 44, 12, 52, 20, 60, 28, 35, 3, 43, 11, 51, 19, 59, 27,
        34, 2, 42, 10, 50, 18, 58, 26, 33, 1, 41, 9, 49, 17, 57, 25,
    ];

    private static ReadOnlySpan<byte> RoundPermutation =>
    [
        16, 7, 20, 21, 29, 12, 28, 17, 1, 15, 23, 26, 5, 18, 31, 10,
        2, 8, 24, 14, 32, 27, 3, 9, 19, 13, 30, 6, 22, 11, 4, 25,
    ];

    private static ReadOnlySpan<byte> ChoiceOne =>
    [
        57, 49, 41, 33, 25, 17, 9, 1, 58, 50, 42, 34, 26, 18,
        10, 2, 59, 51, 43, 35, 27, 19, 11, 3, 60, 52, 44, 36,
        63, 55, 47, 39, 31, 23, 15, 7, 62, 54, 46, 38, 30, 22,
        14, 6, 61, 53, 45, 37, 29, 21, 13, 5, 28, 20, 12, 4,
    ];

    private static ReadOnlySpan<byte> ChoiceTwo =>
    [
        14, 17, 11, 24, 1, 5, 3, 28, 15, 6, 21, 10,
        23, 19, 12, 4, 26, 8, 16, 7, 27, 20, 13, 2,
        41, 52, 31, 37, 47, 55, 30, 40, 51, 45, 33, 48,
        44, 49, 39, 56, 34, 53, 46, 42, 50, 36, 29, 32,
    ];

    private static ReadOnlySpan<byte> Shifts => [1, 1, 2, 2, 2, 2, 2, 2, 1, 2, 2, 2, 2, 2, 2, 1];

    private static ReadOnlySpan<byte> SBoxes =>
    [
        14, 4, 13, 1, 2, 15, 11, 8, 3, 10, 6, 12, 5, 9, 0, 7,
        0, 15, 7, 4, 14, 2, 13, 1, 10, 6, 12, 11, 9, 5, 3, 8,
        4, 1, 14, 8, 13, 6, 2, 11, 15, 12, 9, 7, 3, 10, 5, 0,
        15, 12, 8, 2, 4, 9, 1, 7, 5, 11, 3, 14, 10, 0, 6, 13,

        15, 1, 8, 14, 6, 11, 3, 4, 9, 7, 2, 13, 12, 0, 5, 10,
        3, 13, 4, 7, 15, 2, 8, 14, 12, 0, 1, 10, 6, 9, 11, 5,
        0, 14, 7, 11, 10, 4, 13, 1, 5, 8, 12, 6, 9, 3, 2, 15,
        13, 8, 10, 1, 3, 15, 4, 2, 11, 6, 7, 12, 0, 5, 14, 9,

        10, 0, 9, 14, 6, 3, 15, 5, 1, 13, 12, 7, 11, 4, 2, 8,
        13, 7, 0, 9, 3, 4, 6, 10, 2, 8, 5, 14, 12, 11, 15, 1,
        13, 6, 4, 9, 8, 15, 3, 0, 11, 1, 2, 12, 5, 10, 14, 7,
        1, 10, 13, 0, 6, 9, 8, 7, 4, 15, 14, 3, 11, 5, 2, 12,

        7, 13, 14, 3, 0, 6, 9, 10, 1, 2, 8, 5, 11, 12, 4, 15,
        13, 8, 11, 5, 6, 15, 0, 3, 4, 7, 2, 12, 1, 10, 14, 9,
        10, 6, 9, 0, 12, 11, 7, 13, 15, 1, 3, 14, 5, 2, 8, 4,
        3, 15, 0, 6, 10, 1, 13, 8, 9, 4, 5, 11, 12, 7, 2, 14,

        2, 12, 4, 1, 7, 10, 11, 6, 8, 5, 3, 15, 13, 0, 14, 9,
        14, 11, 2, 12, 4, 7, 13, 1, 5, 0, 15, 10, 3, 9, 8, 6,
        4, 2, 1, 11, 10, 13, 7, 8, 15, 9, 12, 5, 6, 3, 0, 14,
        11, 8, 12, 7, 1, 14, 2, 13, 6, 15, 0, 9, 10, 4, 5, 3,

        12, 1, 10, 15, 9, 2, 6, 8, 0, 13, 3, 4, 14, 7, 5, 11,
        10, 15, 4, 2, 7, 12, 9, 5, 6, 1, 13, 14, 0, 11, 3, 8,
        9, 14, 15, 5, 2, 8, 12, 3, 7, 0, 4, 10, 1, 13, 11, 6,
        4, 3, 2, 12, 9, 5, 15, 10, 11, 14, 1, 7, 6, 0, 8, 13,

        4, 11, 2, 14, 15, 0, 8, 13, 3, 12, 9, 7, 5, 10, 6, 1,
        13, 0, 11, 7, 4, 9, 1, 10, 14, 3, 5, 12, 2, 15, 8, 6,
        1, 4, 11, 13, 12, 3, 7, 14, 10, 15, 6, 8, 0, 5, 9, 2,
        6, 11, 13, 8, 1, 4, 10, 7, 9, 5, 0, 15, 14, 2, 3, 12,

        13, 2, 8, 4, 6, 15, 11, 1, 10, 9, 3, 14, 5, 0, 12, 7,
        1, 15, 13, 8, 10, 3, 7, 4, 12, 5, 6, 11, 0, 14, 9, 2,
        7, 11, 4, 1, 9, 12, 14, 2, 0, 6, 10, 13, 15, 3, 5, 8,
        2, 1, 14, 7, 4, 10, 8, 13, 15, 12, 9, 0, 3, 5, 6, 11,
    ];

    private static readonly ulong[] InitialTable = ByteTables(Initial);
    private static readonly ulong[] FinalTable = ByteTables(Final);
    private static readonly uint[] SPBoxes = MakeSPBoxes();
}
