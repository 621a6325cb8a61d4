using System.Numerics;

namespace CatCards.Props;

/// <summary>A wheel that spins about its own forward axis.</summary>
public sealed class LunZiScript : Spinner
{
    protected override Vector3 Axis => Vector3.UnitZ;
}
