using System.Globalization;
using System.Security.Cryptography;
using System.Text;

/// <summary>
/// The only way the game writes its save state: both key and value of every entry are enciphered
/// (AES-256, CBC, PKCS#7, with a fixed key and IV) and stored as Base64 in the engine's preference
/// store. A text always enciphers to the same Base64, which is what lets entries be found by key.
/// Every entry written is mirrored into the cloud list; while the save-state root loads a cloud
/// copy, reads come from that list instead. Main thread only.
/// </summary>
public static class EncPlayerPrefs
{
    /// <summary>The one cipher, keyed once on first use from the pass phrase and salt in the settings.</summary>
    public static class Enc
    {
        // Part of the save format: save states move between devices, so these never change.
        const int Iterations = 1000;
        const int KeyBytes = 256 / 8;
        const int BlockBytes = 128 / 8;
        internal const string PassPhraseSetting = "PrefsPassPhrase";
        internal const string SaltSetting = "PrefsSalt";
        internal const string DefaultPassPhrase = "Ry5KmQ2txW9aeDv4NcZb";
        internal const string DefaultSalt = "Hn3TbV8sKo2Lzu7WjAgm";

        static readonly Aes _cipher;
        static readonly byte[] _iv;

        static Enc()
        {
            var pass = Encoding.UTF8.GetBytes(Settings.GetString(PassPhraseSetting, DefaultPassPhrase));
            var salt = Encoding.UTF8.GetBytes(Settings.GetString(SaltSetting, DefaultSalt));
            var stream = Rfc2898DeriveBytes.Pbkdf2(pass, salt, Iterations, HashAlgorithmName.SHA1, KeyBytes + BlockBytes);
            _cipher = Aes.Create();
            _cipher.Key = stream[..KeyBytes];
            _iv = stream[KeyBytes..];
        }

        public static string EncryptString(string sourceString) =>
            Convert.ToBase64String(_cipher.EncryptCbc(Encoding.UTF8.GetBytes(sourceString), _iv, PaddingMode.PKCS7));

        /// <summary>Raises an error for text that is not Base64 or does not decipher.</summary>
        public static string DecryptString(string sourceString) =>
            Encoding.UTF8.GetString(_cipher.DecryptCbc(Convert.FromBase64String(sourceString), _iv, PaddingMode.PKCS7));
    }

    const string SecurityIdPart = "_" + SecurityControlData.KEY_SECURITY_ID;

    public static void SetString(string key, string value)
    {
        var encKey = Enc.EncryptString(key);
        var encValue = Enc.EncryptString(value);
        Preferences.SetString(encKey, encValue);
        DataManager.Instance.CloudList[encKey] = encValue;
    }

    /// <summary>
    /// The deciphered text, or <paramref name="defult"/> when the entry is missing. In cloud mode a
    /// missing entry is logged, except sequence numbers, which a cloud copy never holds.
    /// </summary>
    public static string GetString(string key, string defult)
    {
        var encKey = Enc.EncryptString(key);
        string stored;
        if (DataManager.Instance.DataType != DataType.CLOUD)
        {
            stored = Preferences.GetString(encKey, "");
        }
        else if (HasKey(key))
        {
            stored = DataManager.Instance.CloudList[encKey];
        }
        else
        {
            stored = "";
            if (!key.Contains(SecurityIdPart, StringComparison.Ordinal))
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Cloud: {0} は存在していませんでした。", key));
        }
        return stored.Length == 0 ? defult : Enc.DecryptString(stored);
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static int GetInt(string key, int defult)
    {
        var text = GetString(key, defult.ToString(CultureInfo.InvariantCulture));
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defult;
    }

    public static void SetFloat(string key, float value) => SetString(key, value.ToString("G7", CultureInfo.InvariantCulture));

    public static float GetFloat(string key, float defult)
    {
        // The default's text round-trips exactly, so a missing entry never changes the value.
        var text = GetString(key, defult.ToString(CultureInfo.InvariantCulture));
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defult;
    }

    public static bool HasKey(string key)
    {
        var encKey = Enc.EncryptString(key);
        return DataManager.Instance.DataType == DataType.CLOUD
            ? DataManager.Instance.CloudList.ContainsKey(encKey)
            : Preferences.HasKey(encKey);
    }

    /// <summary>Writes the engine's store to disk; false (and logged by the store) when that failed.</summary>
    public static bool Save() => Preferences.Save();
}
