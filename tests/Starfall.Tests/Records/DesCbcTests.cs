/*
 * Checks DesCbc against the platform's DES in CBC mode with PKCS7 padding, then checks that a
 * wrong key or damaged cipher text raises CryptographicException.
 */
using System.Security.Cryptography;
using System.Text;
using Starfall.Records;

namespace Starfall.Tests.Records;

/// <summary>
/// The game's own DES against the system's: the same cipher text both ways, for lengths that end in a padding
/// block of each size, short and long; damage refused.
/// </summary>
public sealed class DesCbcTests
{
    [Theory]
    [InlineData("q7Sf!x2K", 0)]
    [InlineData("q7Sf!x2K", 1)]
    [InlineData("Zx9#kLm2", 7)]
    [InlineData("Zx9#kLm2", 8)]
    [InlineData("        ", 9)]
    [InlineData("q7Sf!x2K", 31)]
    [InlineData("Zx9#kLm2", 40)]
    [InlineData("~~~~~~~~", 4099)]
    public void MatchesTheSystemCipher(string key, int length)
    {
        byte[] keyBytes = Encoding.ASCII.GetBytes(key);
        var plain = new byte[length];
        // Seeding with the length gives each case the same bytes on every run, so a failure can be
        // repeated.
        new Random(length).NextBytes(plain);
        using var des = DES.Create();
        des.Key = keyBytes;

        byte[] ours = DesCbc.Encrypt(plain, keyBytes, keyBytes);

        Assert.Equal(des.EncryptCbc(plain, keyBytes, PaddingMode.PKCS7), ours);
        Assert.Equal(plain, DesCbc.Decrypt(ours, keyBytes, keyBytes));
    }

    [Fact]
    public void AnotherKeyOrADamagedEndIsRefused()
    {
        // DES ignores the lowest bit of each key byte. K (0x4B) and L (0x4C) differ above that
        // bit, so these are two different keys; J and K would act as one.
        byte[] key = Encoding.ASCII.GetBytes("q7Sf!x2K"), other = Encoding.ASCII.GetBytes("q7Sf!x2L");
        byte[] cipher = DesCbc.Encrypt(Encoding.UTF8.GetBytes("<PlanetXML><day>1</day></PlanetXML>"), key, key);
        byte[] lastBlockHit = (byte[])cipher.Clone();
        lastBlockHit[^1] ^= 1;

        Assert.Throws<CryptographicException>(() => DesCbc.Decrypt(cipher, other, other));
        Assert.Throws<CryptographicException>(() => DesCbc.Decrypt(lastBlockHit, key, key));
        // Even an empty text enciphers to one 8-byte padding block, so no valid cipher text is
        // empty or, as below, off a multiple of 8.
        Assert.Throws<CryptographicException>(() => DesCbc.Decrypt([], key, key));
        Assert.Throws<CryptographicException>(() => DesCbc.Decrypt(cipher[..^1], key, key));
    }
}
