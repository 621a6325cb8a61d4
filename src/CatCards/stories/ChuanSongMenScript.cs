using CatCards.Engine.Core;

namespace CatCards.Stories;

/// <summary>Spins a portal in the z of its world Euler angles: numbers 3 and 5 one way, 4 and 6 the other.</summary>
public sealed class ChuanSongMenScript : Component
{
    public int num;

    protected override void OnUpdate()
    {
        float step = 30f * DeltaTime;
        var angles = Object.EulerAngles;
        if (num == 3 || num == 5) Object.EulerAngles = angles with { Z = angles.Z + step };
        else if (num == 4 || num == 6) Object.EulerAngles = angles with { Z = angles.Z - step };
    }
}
