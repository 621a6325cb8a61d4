using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Stories;

/// <summary>Turns a portal about its own forward axis at <see cref="speed"/> degrees per second.</summary>
public sealed class ChuanSongMenRotationScript : Component
{
    public float speed;

    protected override void OnUpdate() => Object.Rotate(Vector3.UnitZ * DeltaTime * speed);
}
