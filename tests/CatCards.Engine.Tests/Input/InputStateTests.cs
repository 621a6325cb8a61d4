/*
 * Checks that BeginFrame, which starts a new input frame, leaves the gyroscope's support flag and
 * attitude alone, so a host need not report them again for each frame.
 */
using System.Numerics;
using CatCards.Engine.Input;

namespace CatCards.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void The_gyroscope_the_host_reports_outlasts_the_frame()
    {
        var input = new InputState();
        Assert.False(input.GyroSupported);
        Assert.Equal(Quaternion.Identity, input.GyroAttitude);
        var tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        input.GyroSupported = true;
        input.GyroAttitude = tilted;
        input.BeginFrame();
        Assert.True(input.GyroSupported);
        Assert.Equal(tilted, input.GyroAttitude);
    }
}
