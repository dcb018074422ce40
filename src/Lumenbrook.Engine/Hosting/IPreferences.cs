namespace Lumenbrook.Engine;

/// <summary>Small settings kept between launches. Changes are stored by <see cref="Flush"/>.</summary>
public interface IPreferences
{
    bool Has(string key);

    int GetInt(string key, int fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void Delete(string key);

    void Flush();
}
