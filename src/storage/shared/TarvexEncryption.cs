using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;
using Tarvex.Configuration;
using Tarvex.Services.UI.DevConsole;

namespace Tholm.Tools.Encryption;

/// <summary>
/// The string cipher of the shared-data store: Rijndael with a 256-bit block in CBC mode, keyed from the pass phrase.
/// A cipher text is the Base64 of salt, initialisation vector and encrypted bytes. Failures are logged and thrown on.
/// </summary>
public static class TarvexEncryption
{
    /// <summary>In bits: the size of the key, the block, the salt and the initialisation vector.</summary>
    public const int Keysize = 256;
    public const int DerivationIterations = 1000;

    private const int BlockBytes = Keysize / 8;
    private const int HeaderBytes = 2 * BlockBytes;

    private static string passPhrase => LaunchSettings.Current.Cipher.PassPhrase is { Length: > 0 } phrase
        ? phrase
        : throw new InvalidOperationException("The cipher has no pass phrase: set Cipher.PassPhrase in the settings.");

    public static string Encrypt(string plainText) => LoggingFailure(() =>
    {
        byte[] salt = Generate256BitsOfRandomEntropy();
        byte[] iv = Generate256BitsOfRandomEntropy();
        byte[] encrypted = CreateCipher(encrypting: true, salt, iv).DoFinal(Encoding.UTF8.GetBytes(plainText));
        return Convert.ToBase64String([.. salt, .. iv, .. encrypted]);
    });

    public static string Decrypt(string cipherText) => LoggingFailure(() =>
    {
        byte[] bytes = Convert.FromBase64String(cipherText);
        if (bytes.Length <= HeaderBytes || bytes.Length % BlockBytes != 0)
        {
            throw new CryptographicException("The cipher text is incomplete.");
        }

        PaddedBufferedBlockCipher cipher = CreateCipher(encrypting: false, bytes[..BlockBytes], bytes[BlockBytes..HeaderBytes]);
        return Encoding.UTF8.GetString(cipher.DoFinal(bytes[HeaderBytes..]));
    });

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(BlockBytes);

    private static PaddedBufferedBlockCipher CreateCipher(bool encrypting, byte[] salt, byte[] iv)
    {
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, DerivationIterations, HashAlgorithmName.SHA1, BlockBytes);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(encrypting, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher;
    }

    private static string LoggingFailure(Func<string> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception error)
        {
            TholmLog.LogError(error);
            throw;
        }
    }
}
