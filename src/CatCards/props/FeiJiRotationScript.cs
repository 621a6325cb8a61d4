using System.Numerics;

namespace CatCards.Props;

/// <summary>A little plane's pivot that spins about its own up axis, carrying the plane round.</summary>
public sealed class FeiJiRotationScript : Spinner
{
    protected override Vector3 Axis => Vector3.UnitY;
}
