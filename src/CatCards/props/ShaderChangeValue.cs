using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Shared;

namespace CatCards.Props;

/// <summary>Once told to, fades one float property of its object's material from 1 towards 0, about 2.3 s a halving.</summary>
public sealed class ShaderChangeValue : Component
{
    MeshRenderer renderer = null!;
    float value = 1f;
    bool isStart;

    /// <summary>The material's float property that fades.</summary>
    public string shaderName = "";

    /// <inheritdoc/>
    protected override void OnCreate() => renderer = Object.Require<MeshRenderer>();

    /// <summary>Starts the fade.</summary>
    public void ChangeValue() => isStart = true;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!isStart) return;
        value -= value * Math.Clamp(0.3f * DeltaTime, 0f, 1f);
        renderer.Material.SetFloat(shaderName, value);
        if (value > 0.01f) return;
        value = 0f;
        isStart = false;
    }
}
