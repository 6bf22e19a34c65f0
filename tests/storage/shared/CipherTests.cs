/*
 * Checks TarvexEncryption against a fixed cipher text, by round trips and with damaged input, and
 * checks that SharedData stores nothing. The cipher takes its pass phrase from the static
 * LaunchSettings.Current, which WithPassPhrase sets before the engine starts; a test without that
 * step sees the error for a missing setting.
 */
using System.Text;
using Tarvex.Configuration;
using Tarvex.Services.ExternalServices.DevTools;
using Tholm.Tools.Encryption;

namespace Tarvex.Storage.Tests;

public sealed class CipherTests
{
    private const string Known = "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8gISIjJCUmJygpKissLS4v"
        + "MDEyMzQ1Njc4OTo7PD0+P5+5i3mOaeJ5N5Q6/UXsqhoXSPA7u3oKgAxYmm/OmJel";

    [Fact]
    public void A_text_encrypted_elsewhere_decrypts() =>
        TestHost.Run(WithPassPhrase, _ => Assert.Equal("已存活 12 天", TarvexEncryption.Decrypt(Known)));

    [Theory]
    [InlineData("")]
    [InlineData("僵尸")]
    [InlineData("exactly one block: 32 characters")]
    public void Each_encryption_is_different_and_decrypts_to_the_text(string text) => TestHost.Run(WithPassPhrase, _ =>
    {
        string encrypted = TarvexEncryption.Encrypt(text);

        Assert.Equal(text, TarvexEncryption.Decrypt(encrypted));
        Assert.NotEqual(encrypted, TarvexEncryption.Encrypt(text));
        // 64 bytes precede the padded text. Padding adds at least one byte, so the text grows to
        // the next multiple of 32: 0 and 6 bytes both give 96 in all, and exactly 32 bytes give
        // 128.
        Assert.Equal(64 + (32 * ((Encoding.UTF8.GetByteCount(text) / 32) + 1)), Convert.FromBase64String(encrypted).Length);
    });

    [Fact]
    public void A_broken_cipher_text_is_logged_and_thrown() => TestHost.Run(WithPassPhrase, host =>
    {
        // In turn: not base64, only 30 bytes and so shorter than the leading 64, an incomplete
        // last block, and full length with just the first character changed.
        string[] broken = ["not base64!", Known[..40], Known[..^4], "B" + Known[1..]];

        Assert.All(broken, text => Assert.ThrowsAny<Exception>(() => TarvexEncryption.Decrypt(text)));
        Assert.Equal(broken.Length, host.Errors.Count());
    });

    [Fact]
    public void Without_a_pass_phrase_the_cipher_names_the_setting() => TestHost.Run(_ =>
        Assert.Contains("Cipher.PassPhrase", Assert.Throws<InvalidOperationException>(() => TarvexEncryption.Encrypt("x")).Message));

    [Fact]
    public void The_shared_store_keeps_nothing_and_says_so_once() => TestHost.Run(host =>
    {
        // The second Init, the write and the read must add no line, since the log may hold only
        // one.
        SharedData.Init();
        SharedData.Init();
        SharedData.SetString("key", "value");

        Assert.Null(SharedData.GetString("key"));
        Assert.StartsWith("Shared data won't work", Assert.Single(host.Lines));
    });

    /// <summary>
    /// Passed as the configure step for its effect on the static settings; the setup goes back
    /// unchanged.
    /// </summary>
    private static EngineSetup WithPassPhrase(EngineSetup setup)
    {
        LaunchSettings.Current = new LaunchSettings { Cipher = new() { PassPhrase = "0123456789abcdefghijklmnopqrstuv" } };
        return setup;
    }
}
