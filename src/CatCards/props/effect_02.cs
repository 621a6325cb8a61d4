using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Props;

/// <summary>Drives the colour of a hologram: raised while <see cref="start"/> is set, lowered while <see cref="close"/> is.</summary>
public sealed class effect_02 : Component
{
    /// <summary>The hologram's renderer.</summary>
    public MeshRenderer quanxi = null!;

    /// <summary>Takes part in nothing.</summary>
    public MeshRenderer? main;

    /// <summary>The hologram level that drives the colour.</summary>
    public float F_quanxi;

    /// <summary>Takes part in nothing.</summary>
    public float F_main;

    /// <summary>Raise the hologram every frame.</summary>
    public bool start;

    /// <summary>Lower the hologram every frame.</summary>
    public bool close;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (start)
        {
            F_quanxi += 5f * DeltaTime;
            open_quanxi();
        }
        if (close) close_quanxi();
    }

    /// <summary>One step of raising: the colour follows the level.</summary>
    public void open_quanxi() => quanxi.Material.SetColor("_HologramColor", new Color(0f, F_quanxi / 255f, 1f, 1f));

    /// <summary>One step of lowering, only while the level lies within 0 … 1.</summary>
    public void close_quanxi()
    {
        if (F_quanxi < 0f || F_quanxi > 1f) return;
        F_quanxi -= 0.01f * DeltaTime;
        quanxi.Material.SetColor("_HologramColor", new Color(0f, (194f + F_quanxi) / 2f, (255f + F_quanxi) / 2f, 1f));
    }

    /// <summary>Has no effect.</summary>
    public void open_main() { }
}
