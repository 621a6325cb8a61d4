using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Tweening;

namespace CatCards.Stories;

/// <summary>A portal door whose local scale is its opening: closed at zero, open at 1.8.</summary>
public sealed class ChuanSongMenUpController : Component
{
    /// <summary>The local scale of the fully open door.</summary>
    public const float OpenSize = 1.8f;

    public void OpenDoor() => Invoke(nameof(Open), 0.7f);

    public void Open() => Object.ScaleTo(new Vector3(OpenSize), 0.7f);

    public void CloseDoor() => Object.ScaleTo(Vector3.Zero, 0.7f);

    protected override void OnActivate() => Object.LocalScale = Vector3.Zero;

    protected override void OnDeactivate() => Object.LocalScale = Vector3.Zero;
}
