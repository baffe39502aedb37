namespace NetCafe.Platform;

/// <summary>A small persistent key-value store of ints, floats and strings.</summary>
internal interface IPreferences
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>Writes pending changes to storage now.</summary>
    void Save();
}
