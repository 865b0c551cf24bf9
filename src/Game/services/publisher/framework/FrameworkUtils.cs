using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>The publisher framework's helpers: its JSON reader and writer, and a random user id.</summary>
public static class FrameworkUtils
{
    const string UserIdKey = "player-uuid";

    static readonly JsonSerializerOptions compact = Options(false);
    static readonly JsonSerializerOptions indented = Options(true);

    static JsonSerializerOptions Options(bool indent) => new()
    {
        IncludeFields = true,
        WriteIndented = indent,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// The user id kept in the preference store under "player-uuid": made once, from a random
    /// 128-bit identifier as 32 lower-case hexadecimal digits after the platform's name ("ios",
    /// "android", else "player"), and saved at once.
    /// </summary>
    public static string GetRandomUserId()
    {
        var stored = Preferences.GetString(UserIdKey, "");
        if (stored.Length > 0)
        {
            Debug.Log(stored);
            return stored;
        }
        var prefix = Application.Platform switch
        {
            RuntimePlatform.IOS => "ios",
            RuntimePlatform.Android => "android",
            _ => "player",
        };
        var id = prefix + Guid.NewGuid().ToString("N");
        Preferences.SetString(UserIdKey, id);
        Preferences.Save();
        return id;
    }

    /// <summary>The JSON of an object's public fields and readable properties.</summary>
    public static string JsonSerialize(object inputClass, bool isIntend) =>
        JsonSerializer.Serialize(inputClass, inputClass.GetType(), isIntend ? indented : compact);

    /// <summary>
    /// The object read from <paramref name="json"/> after byte-order marks are cut from both ends;
    /// null when the text holds no such object (as "null" does). A malformed text throws
    /// <see cref="JsonException"/>.
    /// </summary>
    public static T? JsonDeserialize<T>(string json) where T : class =>
        JsonSerializer.Deserialize<T>(json.Trim('\uFEFF'), compact);
}
