/*
 * Checks VeskPrefs, which stores ints and floats as text in Preferences, with both entry name and
 * value enciphered by AES-256 in ECB mode and written as Base64. The tests compare the cipher with
 * independent results, then cover round trips, allocation, damaged entries, key changes and
 * BigValue pairs. Runtime.Current and the encryption key are static state shared by all of this:
 * the constructor sets both before each test, and Dispose puts the key back. Tests that look into
 * the raw store must encipher the name themselves to find an entry.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tests.Storage;

namespace Brawlmont.Tests.core;

public sealed class VeskPrefsTests : IDisposable
{
    public VeskPrefsTests()
    {
        // xUnit builds a new instance for each test, so entries and keys from one test do not
        // reach the next.
        Runtime.Current = new Runtime();
        VeskPrefs.EncryptionKey = VeskPrefs.DefaultEncryptionKey;
    }

    /// <summary>
    /// The key is static and outlives the instance; left changed, it would make later tests look
    /// under other entry names.
    /// </summary>
    public void Dispose() => VeskPrefs.EncryptionKey = VeskPrefs.DefaultEncryptionKey;

    // Cipher texts made with `openssl enc -aes-256-ecb -nosalt` under the default key.
    [Theory]
    [InlineData("level", "z0CPIzJ203edegykBfgwyw==")]
    [InlineData("7", "u4vxi3VjVZxJiz4NXjv3Cg==")]
    [InlineData("abcdefghijklmnop", "hXwg0co6je1bKOdLUpekQniwGvqpk4IqKM4ub68T2sk=")]
    public void Encrypt_MatchesAnIndependentAes256EcbPkcs7(string text, string expected)
    {
        // Equal text must give equal cipher text, because the enciphered name is what an entry is
        // looked up by.
        Assert.Equal(expected, VeskPrefs.Encrypt(text));
        Assert.Equal(text, VeskPrefs.Decrypt(expected));
    }

    /// <summary>
    /// The first text is 18 bytes, just over one block. In the second, "ż" takes two bytes in
    /// UTF-8, so 11 characters make 12 bytes and 30 repeats make 360: a length taken in characters
    /// would fall short.
    /// </summary>
    [Theory]
    [InlineData("lastOpponentNumber", 1)]
    [InlineData("ż0123456789", 30)]
    public void Encrypt_MatchesACipherTransformOverTheSameKey(string part, int times)
    {
        var text = string.Concat(Enumerable.Repeat(part, times));
        using var aes = Aes.Create();
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = Encoding.UTF8.GetBytes(VeskPrefs.DefaultEncryptionKey);
        using var encryptor = aes.CreateEncryptor();
        var plain = Encoding.UTF8.GetBytes(text);

        var expected = Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));

        Assert.Equal(expected, VeskPrefs.Encrypt(text));
    }

    /// <summary>
    /// PKCS7 adds 1 to 16 bytes. Fifteen bytes become 16, or 24 Base64 characters; sixteen gain a
    /// whole block and become 32, or 44 characters; an empty name still fills one block.
    /// </summary>
    [Theory]
    [InlineData("fifteen_bytes__", 24)]
    [InlineData("sixteen_bytes___", 44)]
    [InlineData("", 24)]
    public void Encrypt_OfAName_TakesOneBase64BlockPerSixteenBytesPlusPadding(string name, int expectedLength)
    {
        Assert.Equal(expectedLength, VeskPrefs.Encrypt(name).Length);
    }

    [Fact]
    public void SetInt_StoresOneEntryUnderTheEncryptedNameAndReadsBackTheLastValue()
    {
        VeskPrefs.SetInt("level", 3);
        VeskPrefs.SetInt("level", 7);

        // The literal is the cipher text of "level", so this reads the raw entry without relying
        // on Encrypt for its name.
        Assert.Equal(VeskPrefs.Encrypt("7"), Preferences.GetString("z0CPIzJ203edegykBfgwyw=="));
        Assert.False(Preferences.HasKey("level"));
        Assert.Equal(7, VeskPrefs.GetInt("level"));
        VeskPrefs.Save();
        Assert.Equal(7, VeskPrefs.GetInt("level"));
    }

    // An unchanged value is not enciphered again while the store still holds what was written for it; whatever else
    // happened to the entry meanwhile, the second write must leave the value there.
    [Theory]
    [InlineData("deleted")]
    [InlineData("another store")]
    [InlineData("written over")]
    [InlineData("another key")]
    public void SetInt_OfTheSameValueAgain_IsStoredWhateverHappenedToTheEntryMeanwhile(string meanwhile)
    {
        VeskPrefs.SetInt("level", 7);
        // If the second write were wrongly skipped, the read would give 3 after "written over" and
        // 0 in the other cases; with another key even the entry's name differs.
        switch (meanwhile)
        {
            case "deleted": VeskPrefs.DeleteKey("level"); break;
            case "another store": Preferences.Store = PreferenceStore.InMemory(); break;
            case "written over": Preferences.SetString(VeskPrefs.Encrypt("level"), VeskPrefs.Encrypt("3")); break;
            default: VeskPrefs.EncryptionKey = "abcdefghijklmnopqrstuvwxyz012345"; break;
        }

        VeskPrefs.SetInt("level", 7);

        Assert.Equal(7, VeskPrefs.GetInt("level"));
    }

    // The save loop writes the same few values every 3 s.
    [Fact]
    public void SetIntAndSetFloat_OfUnchangedValues_AllocateNothing()
    {
        VeskPrefs.SetInt("level", 7);
        VeskPrefs.SetFloat("experience", 0.25f);
        // The first writes create the entries and may allocate, so counting starts after them. The
        // counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();

        VeskPrefs.SetInt("level", 7);
        VeskPrefs.SetFloat("experience", 0.25f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0.25f, VeskPrefs.GetFloat("experience"));
    }

    [Fact]
    public void GetIntAndGetFloat_OfStoredValues_AllocateNothing()
    {
        VeskPrefs.SetInt("level", -12345);
        VeskPrefs.SetFloat("experience", 0.25f);
        Assert.Equal(-12345, VeskPrefs.GetInt("level"));
        var before = GC.GetAllocatedBytesForCurrentThread();

        var level = VeskPrefs.GetInt("level");
        var experience = VeskPrefs.GetFloat("experience");

        // The allocation is checked before the values, because comparing the tuples may allocate
        // as well.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((-12345, 0.25f), (level, experience));
    }

    /// <summary>
    /// int.MinValue also has the longest text of any int, 11 characters with its sign.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void SetInt_OfAnyInt_ReadsBackTheSame(int value)
    {
        VeskPrefs.SetInt("lastOpponentNumber", value);

        Assert.Equal(value, VeskPrefs.GetInt("lastOpponentNumber"));
    }

    /// <summary>
    /// Seven significant digits are enough to read these values back exactly. 3e7 needs eight
    /// digits before the point, so the general format turns to the exponent form.
    /// </summary>
    [Theory]
    [InlineData(0.4567f, "0.4567")]
    [InlineData(12.5f, "12.5")]
    [InlineData(3e7f, "3E+07")]
    [InlineData(-1.25f, "-1.25")]
    public void SetFloat_StoresTheInvariantGeneralTextWithSevenDigits(float value, string expectedText)
    {
        VeskPrefs.SetFloat("moneyValue", value);

        Assert.Equal(expectedText, VeskPrefs.Decrypt(Preferences.GetString(VeskPrefs.Encrypt("moneyValue"))));
        Assert.Equal(value, VeskPrefs.GetFloat("moneyValue"));
    }

    [Fact]
    public void Values_WrittenUnderOneCulture_ReadBackTheSameUnderAnother()
    {
        // German writes a decimal comma. Text made by the current culture would be "1234,5", which
        // en-US parsing takes as 12345 because the comma is its group separator.
        using (new CultureScope(new CultureInfo("de-DE")))
        {
            VeskPrefs.SetFloat("experience", 1234.5f);
            VeskPrefs.SetInt("diamonds", -12);
            Assert.Equal(1234.5f, VeskPrefs.GetFloat("experience"));
        }
        using (new CultureScope(new CultureInfo("en-US")))
        {
            Assert.Equal(1234.5f, VeskPrefs.GetFloat("experience"));
            Assert.Equal(-12, VeskPrefs.GetInt("diamonds"));
        }
    }

    [Fact]
    public void GetIntAndGetFloat_OfKeyNeverWritten_ReadZero()
    {
        Assert.Equal(0, VeskPrefs.GetInt("never"));
        Assert.Equal(0f, VeskPrefs.GetFloat("never"));
    }

    [Fact]
    public void DeleteKey_MakesTheNextReadZero()
    {
        VeskPrefs.SetInt("_firstTimeGameLaunch", 1);

        VeskPrefs.DeleteKey("_firstTimeGameLaunch");

        Assert.Equal(0, VeskPrefs.GetInt("_firstTimeGameLaunch"));
        // Reading zero alone would not prove the deletion; the enciphered entry itself must be
        // gone.
        Assert.False(Preferences.HasKey(VeskPrefs.Encrypt("_firstTimeGameLaunch")));
    }

    /// <summary>
    /// Each case fails at its own step: characters outside Base64, 3 bytes instead of a full block,
    /// one full block that holds no number, and a cipher text cut to 15 bytes.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("u4vxi3VjVZxJiz4NXjv3")]
    public void GetInt_OfAGarbledEntry_ReadsZero(string storedValue)
    {
        Preferences.SetString(VeskPrefs.Encrypt("level"), storedValue);

        Assert.Equal(0, VeskPrefs.GetInt("level"));
        Assert.Equal(0f, VeskPrefs.GetFloat("level"));
    }

    // Garbage Base64, a cipher text of a word, a non-finite number, and an entry of the wrong kind.
    [Theory]
    [InlineData("garbage")]
    [InlineData("word")]
    [InlineData("nan")]
    [InlineData("int kind")]
    public void GetInt_OfADamagedEntry_TakesTheKeptCopysValueAndNamesTheValueOnce(string damage)
    {
        var folder = Directory.CreateTempSubdirectory("brawlmont-vesk-");
        var path = Path.Combine(folder.FullName, "prefs.json");
        try
        {
            Runtime.Current.Preferences = PreferenceStore.Open(path);
            VeskPrefs.SetInt("level", 7);
            VeskPrefs.SetFloat("experience", 0.5f);
            VeskPrefs.Save();
            Damage("level", damage);
            Damage("experience", damage);
            // The first save wrote the good values; this one writes the damaged ones and leaves
            // the earlier file as the ".bak" copy.
            VeskPrefs.Save();
            var log = new LogCapture();
            using (log)
            {
                // Opening the file anew forces the values to come from disk, not from the store
                // that was just damaged.
                Runtime.Current.Preferences = PreferenceStore.Open(path);
                Assert.Equal(7, VeskPrefs.GetInt("level"));
                Assert.Equal(0.5f, VeskPrefs.GetFloat("experience"));
                Assert.Equal(7, VeskPrefs.GetInt("level"));
            }
            var lines = log.Problems;
            // One line for each damaged value: the second read of "level" adds none, as the first
            // has already recovered it.
            Assert.Equal(2, lines.Count);
            Assert.Contains("'level'", lines[0]);
            // The log gives the readable name, not the enciphered one.
            Assert.DoesNotContain(VeskPrefs.Encrypt("level"), lines[0]);

            // Two saves later both files still hold the good value.
            VeskPrefs.SetInt("diamondsValue", 1);
            VeskPrefs.Save();
            VeskPrefs.SetInt("diamondsValue", 2);
            VeskPrefs.Save();
            // The recovered value must have been put back into the store. Had it only been
            // returned, these saves would have pushed the good copy out and left the damaged entry
            // in both files.
            foreach (var file in new[] { path, path + ".bak" })
            {
                Runtime.Current.Preferences = PreferenceStore.Open(file);
                Assert.Equal(7, VeskPrefs.GetInt("level"));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Damage(string name, string damage)
    {
        // The damage must land on the enciphered name, the one VeskPrefs reads.
        var entryName = VeskPrefs.Encrypt(name);
        switch (damage)
        {
            case "garbage":
                Preferences.SetString(entryName, "@@not base64@@");
                break;
            case "word":
                Preferences.SetString(entryName, VeskPrefs.Encrypt("seven"));
                break;
            case "nan":
                // "1e99" is beyond the range of int and float alike, while "NaN" does parse as a
                // float and has to be refused for not being finite.
                Preferences.SetString(entryName, VeskPrefs.Encrypt(name == "level" ? "1e99" : "NaN"));
                break;
            default:
                // VeskPrefs keeps its entries as strings, so an int under the same name is the
                // wrong kind.
                Preferences.SetInt(entryName, 3);
                break;
        }
    }

    [Fact]
    public void GetFloat_OfNonFiniteOrUnreadableEntryWithoutKeptCopy_ReadsZeroOnceAndDropsIt()
    {
        Preferences.SetString(VeskPrefs.Encrypt("moneyValue"), VeskPrefs.Encrypt("Infinity"));
        var log = new LogCapture();
        using (log)
        {
            Assert.Equal(0f, VeskPrefs.GetFloat("moneyValue"));
            Assert.Equal(0f, VeskPrefs.GetFloat("moneyValue"));
        }
        // The first read reports the entry and removes it; the second finds no entry and returns
        // zero silently.
        Assert.Single(log.Problems);
        Assert.False(Preferences.HasKey(VeskPrefs.Encrypt("moneyValue")));
    }

    [Fact]
    public void GetInt_OfAnEntryThatIsNotANumber_ReadsZero()
    {
        // The value deciphers without error, so it is the number parsing that has to fail quietly.
        Preferences.SetString(VeskPrefs.Encrypt("level"), VeskPrefs.Encrypt("seven"));

        Assert.Equal(0, VeskPrefs.GetInt("level"));
    }

    [Fact]
    public void EncryptionKey_WhenChanged_CiphersWithTheNewKeyAndOldEntriesReadZero()
    {
        VeskPrefs.SetInt("level", 7);

        VeskPrefs.EncryptionKey = "abcdefghijklmnopqrstuvwxyz012345";

        Assert.NotEqual("z0CPIzJ203edegykBfgwyw==", VeskPrefs.Encrypt("level"));
        // The name is enciphered with the new key too, so the old entry is not found at all
        // instead of being deciphered wrongly.
        Assert.Equal(0, VeskPrefs.GetInt("level"));
        VeskPrefs.SetInt("level", 9);
        Assert.Equal(9, VeskPrefs.GetInt("level"));
    }

    /// <summary>
    /// The second key has 32 characters, but its last one takes two bytes in UTF-8, making 33. The
    /// length is therefore judged in bytes, of which AES-256 needs 32.
    /// </summary>
    [Theory]
    [InlineData("too short")]
    [InlineData("7395028461739502846173950284617ź")]
    public void EncryptionKey_OfWrongLength_IsRejectedWithoutShowingIt(string key)
    {
        var error = Assert.Throws<ArgumentException>(() => VeskPrefs.EncryptionKey = key);

        Assert.DoesNotContain(key, error.Message);
        // A refused key leaves the one before it in force.
        Assert.Equal(VeskPrefs.DefaultEncryptionKey, VeskPrefs.EncryptionKey);
    }

    [Fact]
    public void BigValuePair_SavedAndLoaded_KeepsItsUnitAndSevenDigits()
    {
        new BigValue(123.4567f, (BigValue.Unit)12).Save("money");

        var loaded = BigValue.Load("money");

        Assert.Equal((BigValue.Unit)12, loaded.unit);
        Assert.Equal(123.4567f, loaded.value);
        // The unit is stored as a plain number in its own entry, named by the key plus "Unit", so
        // renumbering the enum would change what saved values mean.
        Assert.Equal(12, VeskPrefs.GetInt("moneyUnit"));
    }

    [Fact]
    public void BigValuePair_NeverSaved_LoadsAsZeroAtUnitZero()
    {
        var loaded = BigValue.Load("levelUpCash");

        // Both missing entries read as zero, so Units has to remain the enum's zero value.
        Assert.Equal((0f, BigValue.Unit.Units), (loaded.value, loaded.unit));
    }
}
