using System.Numerics;

namespace CatCards.Props;

/// <summary>A ring or star that spins about its own up axis.</summary>
public sealed class HuanScript : Spinner
{
    protected override Vector3 Axis => Vector3.UnitY;
}
