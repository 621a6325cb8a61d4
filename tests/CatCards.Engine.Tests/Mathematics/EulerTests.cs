using System.Numerics;
using CatCards.Engine.Mathematics;

namespace CatCards.Engine.Tests.Mathematics;

public class EulerTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(0, 0, 60)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 200, 300)]
    [InlineData(350, 10, 190)]
    public void Angles_survive_a_round_trip_through_a_quaternion(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        var back = Euler.ToQuaternion(Euler.FromQuaternion(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void Z_is_applied_first_then_x_then_y()
    {
        var q = Euler.ToQuaternion(new Vector3(90, 90, 0));
        // x by 90 takes forward (+Z) down to -Y; y by 90 then leaves -Y alone.
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        Assert.Equal(-1f, forward.Y, 4);
        var qz = Euler.ToQuaternion(new Vector3(0, 90, 90));
        // z by 90 takes right (+X) to up (+Y); y by 90 leaves it up.
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitX, qz).Y, 4);
    }

    [Fact]
    public void Positive_y_turns_forward_to_the_right()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(new Vector3(0, 90, 0)));
        Assert.Equal(1f, forward.X, 4);
    }
}
