namespace Tilewright.Platform;

/// <summary>The persistent key-value store of integers and strings. Absent keys read 0 or "".</summary>
public interface IPreferences
{
    int GetInt(string key, int fallback = 0);
    void SetInt(string key, int value);
    string GetString(string key, string fallback = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
}
