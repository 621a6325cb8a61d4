namespace CatCards.Engine.Rendering;

/// <summary>A renderer's own material: a main colour and named colour and float properties such as "_HologramColor".</summary>
public sealed class Material
{
    readonly Dictionary<string, Color> colors = [];
    readonly Dictionary<string, float> floats = [];

    /// <summary>Changes whenever a property is set to a new value, so that a renderer can tell a still frame.</summary>
    public int Version { get; private set; }

    /// <summary>The main colour ("_Color").</summary>
    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    /// <summary>The colour property <paramref name="name"/>; white when never set.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.White;

    /// <summary>Sets the colour property <paramref name="name"/>.</summary>
    public void SetColor(string name, Color value)
    {
        if (GetColor(name) == value) return;
        colors[name] = value;
        Version++;
    }

    /// <summary>The float property <paramref name="name"/>; 0 when never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Sets the float property <paramref name="name"/>.</summary>
    public void SetFloat(string name, float value)
    {
        if (GetFloat(name).Equals(value)) return;
        floats[name] = value;
        Version++;
    }
}
