/*
 * Pins down SEncryption's text cipher: the round trip, ciphertext worked out independently, the
 * key setting and the null result on bad input. EncryptString takes text and gives raw bytes,
 * while DecryptString takes Base64, so the tests convert between the two. Each test makes a
 * GameHarness first, because the key is read from its Store and failures are reported to its Log.
 */
using Xunit;

namespace MotorBrawl.Tests;

public class CipherTests
{
    [Theory]
    [InlineData("")]
    [InlineData("MotorBrawl")]
    [InlineData("版权所有 © 2026 — 保留所有权利")]
    [InlineData("sixteen byte txt")]
    public void DecipheringTheBase64OfTheCipherGivesTheTextBack(string text)
    {
        using var run = new GameHarness();
        var cipher = SEncryption.EncryptString(text);
        Assert.Equal(0, cipher.Length % 16);
        // Padding adds between 1 and 16 bytes, so the cipher is strictly longer than the text. The
        // 16 bytes of "sixteen byte txt" become 32.
        Assert.True(cipher.Length > System.Text.Encoding.UTF8.GetByteCount(text));
        // Equal input must give equal output, since DecryptString is handed nothing but the
        // ciphertext and could not learn of a random part.
        Assert.Equal(cipher, SEncryption.EncryptString(text));
        Assert.Equal(text, SEncryption.DecryptString(Convert.ToBase64String(cipher)));
    }

    const string FixedKey = "01234567890123456789012345678901";

    // AES-256-ECB with PKCS #7 padding under the UTF-8 bytes of FixedKey, worked out outside the game:
    // printf '%s' TEXT | openssl enc -aes-256-ecb -K <hex of FixedKey> -nosalt | xxd -p
    [Theory]
    [InlineData("", "66d126545125de68b821a267773b9e73")]
    [InlineData("MotorBrawl", "6c175a70d8e93e677287c8dbc345d775")]
    [InlineData("sixteen byte txt", "88b309a95fe6f646cc7c67b95aa91f0e66d126545125de68b821a267773b9e73")]
    [InlineData("版权所有", "7b5a57ce4d4dfbc256ed904c70d8d081")]
    public void TheCipherIsTheStandardOne(string text, string cipherHex)
    {
        using var run = new GameHarness();
        run.Store.SetString(SEncryption.KeySetting, FixedKey);
        var cipher = Convert.FromHexString(cipherHex);
        Assert.Equal(cipher, SEncryption.EncryptString(text));
        Assert.Equal(text, SEncryption.DecryptString(Convert.ToBase64String(cipher)));
    }

    [Fact]
    public void TheShippedNoticeReadsUnderTheGamesKey()
    {
        using var run = new GameHarness();
        // The notice is stored already encrypted, so a change to the default key or the cipher
        // mode needs a newly encrypted notice too.
        Assert.Equal("MotorBrawl 摩托乱斗 © 2026 版权所有", SEncryption.DecryptString(UICopyRightView.Notice));
    }

    [Fact]
    public void TheEmptyTextIsOneBlockOfPadding()
    {
        using var run = new GameHarness();
        Assert.Equal(16, SEncryption.EncryptString("").Length);
    }

    [Fact]
    public void TheKeyIsASettingWithTheGamesDefault()
    {
        using var run = new GameHarness();
        var withDefault = SEncryption.EncryptString("notice");
        run.Store.SetString(SEncryption.KeySetting, SEncryption.DefaultKeyText);
        Assert.Equal(withDefault, SEncryption.EncryptString("notice"));

        run.Store.SetString(SEncryption.KeySetting, "11111111112222222222333333333344");
        var other = SEncryption.EncryptString("notice");
        Assert.NotEqual(withDefault, other);
        Assert.Equal("notice", SEncryption.DecryptString(Convert.ToBase64String(other)));
        // In ECB mode a wrong key is noticed only through broken padding, which a few keys would
        // pass by chance. This fixed pair of keys gives the same outcome on each run.
        Assert.Null(SEncryption.DecryptString(Convert.ToBase64String(withDefault)));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("")]
    public void ABadNoticeGivesNoTextAndNeverThrows(string data)
    {
        using var run = new GameHarness();
        // "AAAA" is valid Base64 but decodes to three bytes, which is no whole block. The empty
        // string decodes to no bytes, whereas even the empty text has a cipher of 16.
        Assert.Null(SEncryption.DecryptString(data));
        Assert.NotEmpty(run.Log.Warnings);
    }

    [Fact]
    public void AnUnusableKeySettingGivesNoTextAndNeverThrows()
    {
        using var run = new GameHarness();
        var cipher = Convert.ToBase64String(SEncryption.EncryptString("notice"));
        // Three bytes are no AES key length (16, 24 or 32). The cipher is made before this change,
        // so only the decryption meets the unusable key.
        run.Store.SetString(SEncryption.KeySetting, "123");
        Assert.Null(SEncryption.DecryptString(cipher));
    }
}
