/*
 * Tests the effects of the theatre card: the hologram's colour, the fading spotlight, the tin that
 * is hidden during the cat's entrance, and the moon that follows the gyroscope. Found builds the
 * card world and finds card S2, after which the effects run; the tests then set public fields or
 * device input, advance frames and read material values, states and rotations. Input that must be
 * there before the card is found goes through Found's callback.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Hosting;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Rendering;
using CatCards.Props;
using CatCards.Scenes.Cards;
using CatCards.Shared;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Props;

[Collection(AppStatics.Name)]
public class TheatreEffectTests
{
    const string Stage = "TrackerRoot/S2/Theatre";

    static HeadlessHost Found(Action<HeadlessHost>? before = null)
    {
        var host = CardWorld.Create();
        before?.Invoke(host);
        host.FindCardOnTable("S2");
        return host;
    }

    [Fact]
    public void The_hologram_rises_five_a_second_and_ignores_lowering_once_above_one()
    {
        var host = Found();
        var effect = host.Find(Stage + "/Quanxi").Require<effect_02>();
        var material = host.Find(Stage + "/Quanxi").Require<MeshRenderer>().Material;
        float before = effect.F_quanxi;
        host.Advance(1f);
        Assert.Equal(before + 5f, effect.F_quanxi, 1);
        Assert.Equal(new Color(0f, effect.F_quanxi / 255f, 1f, 1f), material.GetColor("_HologramColor"));

        // The level is well above 1 by now, so the lowering does nothing and the colour still
        // follows the raise's formula, level / 255.
        effect.close = true;
        host.Advance(0.5f);
        Assert.Equal(effect.F_quanxi / 255f, material.GetColor("_HologramColor").G, 5);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(1.01f, false)]
    [InlineData(-0.01f, false)]
    public void Lowering_works_only_within_zero_to_one_and_writes_the_midpoints(float level, bool lowers)
    {
        var host = Found();
        var effect = host.Find(Stage + "/Quanxi").Require<effect_02>();
        var material = effect.quanxi.Material;
        // With the raise off, only the lowering can change the level, and the black set below
        // makes a write to the colour visible. From 0.5, one frame takes off 0.01 / 60 and green
        // becomes about (194 + 0.5) / 2 = 97.25.
        effect.start = false;
        effect.F_quanxi = level;
        material.SetColor("_HologramColor", Color.Black);
        effect.close = true;
        host.Frame();

        if (!lowers)
        {
            Assert.Equal(level, effect.F_quanxi);
            Assert.Equal(Color.Black, material.GetColor("_HologramColor"));
            return;
        }
        float f = level - 0.01f * host.FrameTime;
        Assert.Equal(f, effect.F_quanxi, 6);
        Assert.Equal(new Color(0f, (194f + f) / 2f, (255f + f) / 2f, 1f), material.GetColor("_HologramColor"));
    }

    [Fact]
    public void With_both_flags_the_raise_runs_before_the_lower()
    {
        var host = Found();
        var effect = host.Find(Stage + "/Quanxi").Require<effect_02>();
        // 0.9 leaves room for one raise of 5 / 60, about 0.083, so the level is still within range
        // for the lower. In the other order the level would come out the same, but green would be
        // left near 0.004 instead of 97.49.
        effect.F_quanxi = 0.9f;
        effect.close = true;
        host.Frame();
        // Raised first, still within 0 … 1, then lowered: the lower's colour is the one left.
        float f = 0.9f + 5f * host.FrameTime - 0.01f * host.FrameTime;
        Assert.Equal(f, effect.F_quanxi, 5);
        Assert.Equal((194f + f) / 2f, effect.quanxi.Material.GetColor("_HologramColor").G, 3);
    }

    [Fact]
    public void The_spotlight_fades_by_a_fixed_share_a_second_to_zero_once_and_stays_there()
    {
        var host = Found();
        var spot = host.Find(Stage + "/Spot");
        var material = spot.Require<MeshRenderer>().Material;
        Assert.Equal(1f, material.GetFloat("_Emission"));

        host.Advance(4.5f);
        // 6.8 s in all bring the emission from 1 to about a half.
        host.Advance(2.3f);
        Assert.InRange(material.GetFloat("_Emission"), 0.45f, 0.55f);
        host.Advance(15f);
        Assert.True(material.GetFloat("_Emission") <= 0.01f);

        // Asking for the change again must not light the spot up anew.
        spot.Require<ShaderChangeValue>().ChangeValue();
        host.Frame();
        Assert.Equal(0f, material.GetFloat("_Emission"));
    }

    [Fact]
    public void The_tin_is_hidden_exactly_while_the_entrance_plays()
    {
        var host = Found();
        var cat = host.Find(Stage + "/HuangMao").Require<Animator>();
        var tin = host.Find(Stage + "/GuanTou");
        Assert.False(tin.ActiveSelf);
        // The entrance ends between 1.6 s and 1.9 s after the card is found, so the two stops lie
        // on either side of its end.
        host.Advance(1.6f);
        Assert.Equal(TheatreEffects.Entrance, cat.CurrentStateName);
        Assert.False(tin.ActiveSelf);
        host.Advance(0.3f);
        Assert.NotEqual(TheatreEffects.Entrance, cat.CurrentStateName);
        Assert.True(tin.ActiveSelf);

        // A second entrance shows that the tin follows the cat's current state and is not just
        // revealed once by a timer.
        cat.Play(TheatreEffects.Entrance);
        host.Frame();
        Assert.False(tin.ActiveSelf);
    }

    [Fact]
    public void Without_a_gyroscope_the_moon_never_turns()
    {
        var host = Found();
        var moon = host.Find(Stage + "/Moon");
        var before = moon.LocalRotation;
        // GyroSupported is left alone, so this attitude is set only to show that it is ignored.
        host.Game.Input.GyroAttitude = Euler.ToQuaternion(new Vector3(30, 40, 50));
        host.Advance(0.5f);
        Assert.Equal(before, moon.LocalRotation);
    }

    [Theory]
    [InlineData(20f, 0f, 0f)]
    [InlineData(0f, 35f, 0f)]
    [InlineData(10f, 25f, -40f)]
    public void With_a_gyroscope_its_x_and_y_angles_swap_before_a_quarter_turn_about_world_x(float x, float y, float z)
    {
        var host = Found(h =>
        {
            h.Game.Input.GyroSupported = true;
            h.Game.Input.GyroAttitude = Euler.ToQuaternion(new Vector3(x, y, z));
        });
        var moon = host.Find(Stage + "/Moon");
        host.Advance(0.2f);

        // Going through a quaternion and back can give other angles for the same rotation than
        // those put in, so the swap uses the angles read back.
        var e = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(x, y, z)));
        // A product applies its right factor first, so the quarter turn comes last and is about
        // world x. For (20, 0, 0) the swapped angles are (0, 20, 0).
        var expected = Euler.ToQuaternion(new Vector3(90, 0, 0)) * Euler.ToQuaternion(new Vector3(e.Y, e.X, e.Z));
        // q and -q are the same rotation, hence the absolute value; 0.9999 allows about 1.6
        // degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), moon.Rotation)) > 0.9999f);
        Assert.True(host.Game.Input.GyroEnabled);
    }
}
