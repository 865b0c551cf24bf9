/// <summary>
/// A legacy save file's path with its reading settings:
/// "path?encrypt=true&amp;encryptiontype=obfuscate&amp;password=X". The password comes last and runs
/// to the end of the text, so it may hold any character.
/// </summary>
internal readonly record struct SaveFileSetting(string Path, bool Encrypt, string Password)
{
    const string PasswordKey = "password=";

    public static SaveFileSetting Parse(string setting)
    {
        int q = setting.IndexOf('?');
        if (q < 0) return new SaveFileSetting(setting, false, "");
        string path = setting[..q];
        string query = setting[(q + 1)..];
        bool encrypt = false;
        string password = "";
        string type = "";
        while (query.Length > 0)
        {
            if (query.StartsWith(PasswordKey, StringComparison.Ordinal))
            {
                password = query[PasswordKey.Length..];
                break;
            }
            int amp = query.IndexOf('&');
            string pair = amp < 0 ? query : query[..amp];
            query = amp < 0 ? "" : query[(amp + 1)..];
            int eq = pair.IndexOf('=');
            string name = eq < 0 ? pair : pair[..eq];
            string value = eq < 0 ? "" : pair[(eq + 1)..];
            if (name == "encrypt") encrypt = string.Equals(value, "true", StringComparison.OrdinalIgnoreCase);
            else if (name == "encryptiontype") type = value;
        }
        if (encrypt && type != "obfuscate") throw new NotSupportedException($"Save file encryption type \"{type}\" is not supported.");
        return new SaveFileSetting(path, encrypt, password);
    }
}
