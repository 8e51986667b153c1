namespace Brawlmont.Engine.Storage;

/// <summary>
/// AES-256 (FIPS-197) in ECB mode with PKCS#7 padding, for texts of a few blocks. The platform's AES on Linux
/// loads OpenSSL and its .NET wrapper, ~6 MiB of the game's resident memory, for the handful of blocks a save
/// enciphers. This is a plain byte-wise cipher: it hides stored values from casual editing under a key that
/// ships with the game, so it makes no claim against timing attacks.
/// </summary>
public sealed class Aes256Ecb
{
    public const int KeyBytes = 32;
    public const int BlockBytes = 16;
    private const int Rounds = 14;

    private static readonly byte[] SBox = new byte[256];
    private static readonly byte[] InverseSBox = new byte[256];

    // Round keys 0 to 14, a block each.
    private readonly byte[] _roundKeys = new byte[(Rounds + 1) * BlockBytes];

    static Aes256Ecb()
    {
        // p runs through the field's non-zero elements as powers of 3, q through their inverses; the box is the
        // inverse under the affine map.
        byte p = 1, q = 1;
        do
        {
            p = (byte)(p ^ (p << 1) ^ ((p & 0x80) != 0 ? 0x1B : 0));
            q ^= (byte)(q << 1);
            q ^= (byte)(q << 2);
            q ^= (byte)(q << 4);
            if ((q & 0x80) != 0) q ^= 0x09;
            SBox[p] = (byte)(q ^ RotateLeft(q, 1) ^ RotateLeft(q, 2) ^ RotateLeft(q, 3) ^ RotateLeft(q, 4) ^ 0x63);
        }
        while (p != 1);
        SBox[0] = 0x63;
        for (int i = 0; i < 256; i++) InverseSBox[SBox[i]] = (byte)i;
    }

    public Aes256Ecb(ReadOnlySpan<byte> key)
    {
        if (key.Length != KeyBytes) throw new ArgumentException($"an AES-256 key is {KeyBytes} bytes, not {key.Length}", nameof(key));
        key.CopyTo(_roundKeys);
        byte roundConstant = 1;
        Span<byte> word = stackalloc byte[4];
        for (int i = KeyBytes; i < _roundKeys.Length; i += 4)
        {
            _roundKeys.AsSpan(i - 4, 4).CopyTo(word);
            if (i % KeyBytes == 0)
            {
                (word[0], word[1], word[2], word[3]) = ((byte)(SBox[word[1]] ^ roundConstant), SBox[word[2]], SBox[word[3]], SBox[word[0]]);
                roundConstant = Double(roundConstant);
            }
            else if (i % KeyBytes == 16)
            {
                for (int b = 0; b < 4; b++) word[b] = SBox[word[b]];
            }
            for (int b = 0; b < 4; b++) _roundKeys[i + b] = (byte)(_roundKeys[i - KeyBytes + b] ^ word[b]);
        }
    }

    /// <summary>The cipher text's length for <paramref name="plainBytes"/> bytes: padding adds 1 to 16.</summary>
    public static int CipherLength(int plainBytes) => (plainBytes / BlockBytes + 1) * BlockBytes;

    /// <summary>Enciphers <paramref name="plain"/>, padded, into <paramref name="cipher"/>; returns the bytes written.</summary>
    public int Encrypt(ReadOnlySpan<byte> plain, Span<byte> cipher)
    {
        int length = CipherLength(plain.Length);
        if (cipher.Length < length) throw new ArgumentException($"the cipher text needs {length} bytes", nameof(cipher));
        plain.CopyTo(cipher);
        cipher[plain.Length..length].Fill((byte)(length - plain.Length));
        for (int at = 0; at < length; at += BlockBytes) EncryptBlock(cipher.Slice(at, BlockBytes));
        return length;
    }

    /// <summary>
    /// Deciphers <paramref name="text"/> in place and gives the clear bytes before the padding; false when the text
    /// is not whole blocks or its padding does not read (another key, or damage).
    /// </summary>
    public bool TryDecrypt(Span<byte> text, out int clearBytes)
    {
        clearBytes = 0;
        if (text.Length == 0 || text.Length % BlockBytes != 0) return false;
        for (int at = 0; at < text.Length; at += BlockBytes) DecryptBlock(text.Slice(at, BlockBytes));
        int padding = text[^1];
        if (padding is 0 or > BlockBytes) return false;
        foreach (var b in text[^padding..])
        {
            if (b != padding) return false;
        }
        clearBytes = text.Length - padding;
        return true;
    }

    private void EncryptBlock(Span<byte> state)
    {
        AddRoundKey(state, 0);
        for (int round = 1; round <= Rounds; round++)
        {
            for (int i = 0; i < BlockBytes; i++) state[i] = SBox[state[i]];
            ShiftRows(state);
            if (round < Rounds) MixColumns(state);
            AddRoundKey(state, round);
        }
    }

    private void DecryptBlock(Span<byte> state)
    {
        AddRoundKey(state, Rounds);
        for (int round = Rounds - 1; round >= 0; round--)
        {
            InverseShiftRows(state);
            for (int i = 0; i < BlockBytes; i++) state[i] = InverseSBox[state[i]];
            AddRoundKey(state, round);
            if (round > 0) InverseMixColumns(state);
        }
    }

    private void AddRoundKey(Span<byte> state, int round)
    {
        var key = _roundKeys.AsSpan(round * BlockBytes, BlockBytes);
        for (int i = 0; i < BlockBytes; i++) state[i] ^= key[i];
    }

    // The state is column by column: byte 4c + r is row r of column c. Row r turns left by r columns.
    private static void ShiftRows(Span<byte> s)
    {
        (s[1], s[5], s[9], s[13]) = (s[5], s[9], s[13], s[1]);
        (s[2], s[6], s[10], s[14]) = (s[10], s[14], s[2], s[6]);
        (s[3], s[7], s[11], s[15]) = (s[15], s[3], s[7], s[11]);
    }

    private static void InverseShiftRows(Span<byte> s)
    {
        (s[1], s[5], s[9], s[13]) = (s[13], s[1], s[5], s[9]);
        (s[2], s[6], s[10], s[14]) = (s[10], s[14], s[2], s[6]);
        (s[3], s[7], s[11], s[15]) = (s[7], s[11], s[15], s[3]);
    }

    private static void MixColumns(Span<byte> s)
    {
        for (int c = 0; c < BlockBytes; c += 4)
        {
            byte a0 = s[c], a1 = s[c + 1], a2 = s[c + 2], a3 = s[c + 3];
            byte all = (byte)(a0 ^ a1 ^ a2 ^ a3);
            s[c] ^= (byte)(all ^ Double((byte)(a0 ^ a1)));
            s[c + 1] ^= (byte)(all ^ Double((byte)(a1 ^ a2)));
            s[c + 2] ^= (byte)(all ^ Double((byte)(a2 ^ a3)));
            s[c + 3] ^= (byte)(all ^ Double((byte)(a3 ^ a0)));
        }
    }

    private static void InverseMixColumns(Span<byte> s)
    {
        for (int c = 0; c < BlockBytes; c += 4)
        {
            byte a0 = s[c], a1 = s[c + 1], a2 = s[c + 2], a3 = s[c + 3];
            s[c] = (byte)(Multiply(a0, 14) ^ Multiply(a1, 11) ^ Multiply(a2, 13) ^ Multiply(a3, 9));
            s[c + 1] = (byte)(Multiply(a0, 9) ^ Multiply(a1, 14) ^ Multiply(a2, 11) ^ Multiply(a3, 13));
            s[c + 2] = (byte)(Multiply(a0, 13) ^ Multiply(a1, 9) ^ Multiply(a2, 14) ^ Multiply(a3, 11));
            s[c + 3] = (byte)(Multiply(a0, 11) ^ Multiply(a1, 13) ^ Multiply(a2, 9) ^ Multiply(a3, 14));
        }
    }

    // Multiplication in GF(2^8) modulo x^8 + x^4 + x^3 + x + 1.
    private static byte Double(byte b) => (byte)((b << 1) ^ ((b & 0x80) != 0 ? 0x1B : 0));

    private static byte Multiply(byte a, byte b)
    {
        byte product = 0;
        for (; b != 0; b >>= 1, a = Double(a))
        {
            if ((b & 1) != 0) product ^= a;
        }
        return product;
    }

    private static byte RotateLeft(byte b, int bits) => (byte)((b << bits) | (b >> (8 - bits)));
}
