using System.Security.Cryptography;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Engine.Tests.Storage;

public sealed class Aes256EcbTests
{
    private static readonly byte[] Key = Enumerable.Range(0, 32).Select(i => (byte)i).ToArray();

    [Fact]
    public void Encrypt_GivesTheStandardsOwnExampleBlock()
    {
        // The AES-256 example of FIPS-197, appendix C.3, followed by the block of padding.
        var cipher = new byte[32];

        new Aes256Ecb(Key).Encrypt(Convert.FromHexString("00112233445566778899aabbccddeeff"), cipher);

        Assert.Equal("8ea2b7ca516745bfeafc49904b496089", Convert.ToHexStringLower(cipher[..16]));
    }

    // Every length around the block edges, with random keys and texts: both ways as the platform's AES.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(100)]
    public void Encrypt_AndDecrypt_MatchThePlatformsAes(int length)
    {
        var random = new Random(length);
        var key = new byte[32];
        var plain = new byte[length];
        random.NextBytes(key);
        random.NextBytes(plain);
        using var platform = Aes.Create();
        platform.Key = key;
        var ours = new Aes256Ecb(key);

        var cipher = new byte[Aes256Ecb.CipherLength(length)];
        int written = ours.Encrypt(plain, cipher);
        Assert.Equal(platform.EncryptEcb(plain, PaddingMode.PKCS7), cipher[..written]);

        Assert.True(ours.TryDecrypt(cipher, out int clearBytes));
        Assert.Equal(plain, cipher[..clearBytes]);
    }

    // Cipher texts that are not whole blocks.
    [Theory]
    [InlineData("")]
    [InlineData("00112233445566778899aabbccddee")]
    public void TryDecrypt_RefusesPartBlocks(string cipherHex)
    {
        var cipher = Convert.FromHexString(cipherHex);

        Assert.False(PlatformReads(cipher));
        Assert.False(new Aes256Ecb(Key).TryDecrypt(cipher, out _));
    }

    // A last block that deciphers to these bytes: its padding reads, or it does not (another key, or damage).
    [Theory]
    [InlineData("00000000000000000000000000000001", true)]
    [InlineData("10101010101010101010101010101010", true)]
    [InlineData("00000000000000000000000000000000", false)]
    [InlineData("00000000000000000000000000000011", false)]
    [InlineData("00000000000000000000000000020303", false)]
    public void TryDecrypt_ReadsThePaddingAsThePlatformDoes(string lastBlockHex, bool readable)
    {
        var ours = new Aes256Ecb(Key);
        // Electronic code book: the first block of the padded cipher text is the block alone.
        var padded = new byte[32];
        ours.Encrypt(Convert.FromHexString(lastBlockHex), padded);
        var cipher = padded[..16];

        Assert.Equal(readable, PlatformReads(cipher));
        Assert.Equal(readable, ours.TryDecrypt(cipher, out int clearBytes));
        if (readable) Assert.Equal(16 - Convert.FromHexString(lastBlockHex)[^1], clearBytes);
    }

    private static bool PlatformReads(byte[] cipher)
    {
        using var platform = Aes.Create();
        platform.Key = Key;
        try
        {
            platform.DecryptEcb(cipher, PaddingMode.PKCS7);
            return true;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    [Fact]
    public void AKeyOfAnotherLength_IsRefused()
    {
        Assert.Throws<ArgumentException>(() => new Aes256Ecb(new byte[16]));
    }
}
