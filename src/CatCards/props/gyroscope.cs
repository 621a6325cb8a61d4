using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.Mathematics;

namespace CatCards.Props;

/// <summary>
/// Turns its object with the device's orientation every frame. A desktop has no gyroscope, so there it leaves the
/// object alone; a device that has one feeds its attitude through the input.
/// </summary>
// The name is the one the scenes know this behaviour by.
#pragma warning disable CS8981
public sealed class gyroscope : Component
#pragma warning restore CS8981
{
    bool gyinfo;
    InputState go = null!;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        gyinfo = Input.GyroSupported;
        go = Input;
        go.GyroEnabled = true;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!gyinfo) return;
        var e = Euler.FromQuaternion(go.GyroAttitude);
        Object.EulerAngles = new Vector3(e.Y, e.X, e.Z);
        Object.Rotate(new Vector3(90, 0, 0), inWorldSpace: true);
    }
}
