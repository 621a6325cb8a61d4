namespace CatCards.Engine.Services;

/// <summary>Persistent integer values under string keys; a key never written reads as 0.</summary>
public interface ISettingsStore
{
    /// <summary>The value under <paramref name="key"/>, or 0 when it was never written.</summary>
    int GetInt(string key);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>; it is kept across runs.</summary>
    void SetInt(string key, int value);
}
