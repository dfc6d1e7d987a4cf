using System.Text.Json;
using Engine.Platform;

namespace Brookmere.Duoset;

/// <summary>
/// A value kept under one preference key as the Base64 of its compact JSON. The encoding only keeps the text
/// opaque in the preference file; it protects nothing.
/// </summary>
public sealed class EncryptedStorage<T>
{
    private const string LogPrefix = "[Encrypted Storage] ";

    private readonly PreferenceStore preferences;

    /// <summary>Starts with an empty text (or a new <typeparamref name="T"/>), then loads what is stored.</summary>
    public EncryptedStorage(PreferenceStore preferences, string saveKey)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentException.ThrowIfNullOrEmpty(saveKey);
        this.preferences = preferences;
        SaveKey = saveKey;
        Data = typeof(T) == typeof(string) ? (T)(object)string.Empty : Activator.CreateInstance<T>();
        Load();
    }

    public string SaveKey { get; }

    public T Data { get; set; }

    public static bool Exists(PreferenceStore preferences, string saveKey)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return preferences.HasKey(saveKey);
    }

    public static void Delete(PreferenceStore preferences, string saveKey)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.DeleteKey(saveKey);
        preferences.Save();
    }

    public bool Exists() => Exists(preferences, SaveKey);

    public void Delete() => Delete(preferences, SaveKey);

    /// <summary>Stores <see cref="Data"/> and writes the preferences to disk at once.</summary>
    public void Save()
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(Data, JsonDefaults.Compact);
        preferences.SetString(SaveKey, Convert.ToBase64String(json));
        preferences.Save();
    }

    /// <summary>
    /// Reads the stored value into <see cref="Data"/>. A value that is not Base64 of JSON for a
    /// <typeparamref name="T"/> is deleted, and <see cref="Data"/> stays as it was.
    /// </summary>
    public void Load()
    {
        var stored = preferences.GetString(SaveKey);
        if (stored.Length == 0)
        {
            return;
        }
        if (TryDecode(stored, out var decoded))
        {
            Data = decoded;
            return;
        }
        // The value itself stays out of the log: it may be anything the player's machine holds.
        CustomDebug.LogError($"{LogPrefix}The value under '{SaveKey}' is not a stored {typeof(T).Name}; deleted it.");
        Delete();
    }

    private static bool TryDecode(string stored, out T decoded)
    {
        try
        {
            decoded = OutsideText.Deserialize<T>(Convert.FromBase64String(stored), JsonDefaults.Compact)!;
            return decoded is not null;
        }
        catch (Exception exception) when (exception is FormatException or JsonException)
        {
            decoded = default!;
            return false;
        }
    }
}
