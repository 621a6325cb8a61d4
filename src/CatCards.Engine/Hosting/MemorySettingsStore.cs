using CatCards.Engine.Services;

namespace CatCards.Engine.Hosting;

/// <summary>A settings store held in memory, for tests and for runs that must not touch the disk.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    readonly Dictionary<string, int> values = [];

    /// <summary>All values written so far.</summary>
    public IReadOnlyDictionary<string, int> Values => values;

    /// <inheritdoc/>
    public int GetInt(string key) => values.GetValueOrDefault(key);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => values[key] = value;
}
