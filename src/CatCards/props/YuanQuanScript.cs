using System.Numerics;

namespace CatCards.Props;

/// <summary>A circle prop that spins about its own up axis.</summary>
public sealed class YuanQuanScript : Spinner
{
    protected override Vector3 Axis => Vector3.UnitY;
}
