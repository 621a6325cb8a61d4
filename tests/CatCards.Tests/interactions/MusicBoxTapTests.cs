/*
 * Drives the S1 card on a headless host and checks its two lively parts: the sound button, which
 * plays one clip on press and another on release, and the gem, whose colour pulses without end.
 * Both tests start from Found, which puts the card on the table and lets its first 0.8 seconds
 * pass. Time moves only through Frame and Advance, so each assertion belongs to an exact moment of
 * the tweens.
 */
using System.Numerics;
using CatCards.Engine.Audio;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;
using CatCards.Shared;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Interactions;

[Collection(AppStatics.Name)]
public class MusicBoxTapTests
{
    static HeadlessHost Found()
    {
        var host = CardWorld.Create();
        host.FindCardOnTable("S1");
        host.Advance(0.8f);
        return host;
    }

    [Fact]
    public void The_sound_button_sounds_on_press_and_on_release_even_after_a_drag_and_closes_the_hint()
    {
        var host = Found();
        var button = host.Find("TrackerRoot/S1/SoundButton");
        var camera = host.Scene.RequireFirst<Camera>();
        var at = camera.WorldToScreenPoint(button.Require<Engine.Physics.Collider>().WorldCenter, host.Game.ScreenSize);

        host.Pointer.Position = new Vector2(at.X, at.Y);
        host.Pointer.Held = true;
        host.Frame();
        Assert.True(button.RequireChild<AudioSource>("Chime").IsPlaying);
        Assert.False(button.RequireChild<AudioSource>("Meow").IsPlaying);
        // The pointer leaves the button while still held, so the release lands elsewhere and the
        // Meow must still come from the button that took the press.
        host.Pointer.Position += new Vector2(300, 120);
        host.Advance(0.2f);
        host.Pointer.Held = false;
        host.Frame();

        Assert.True(button.RequireChild<AudioSource>("Meow").IsPlaying);
        host.Advance(0.8f);
        Assert.Equal(0f, host.Alpha("TrackerRoot/S1/TiShiWenZi/Canvas/Image"), 2);
    }

    [Fact]
    public void The_gem_pulses_to_its_colour_and_back_and_a_card_found_again_restarts_one_pulse_from_rest()
    {
        var host = Found();
        var gem = host.Find("TrackerRoot/S1/Gem");
        var material = gem.Require<MeshRenderer>().Material;
        var rest = Color.Hex("#FF5A8A");
        var peak = Color.Hex("#FFF07A");
        // Once the card's fades are over, only endless tweens are left; finding the card again must not add one.
        host.Advance(1.5f);
        int steady = host.Scene.Tweens.Count;
        // Three quick rounds of losing and finding would leave extra endless tweens if a restart
        // did not replace the old pulse.
        for (int i = 0; i < 3; i++)
        {
            host.LoseCard("S1");
            host.FindCardOnTable("S1");
        }
        host.Advance(1.5f);
        Assert.Equal(steady, host.Scene.Tweens.Count);
        host.LoseCard("S1");
        host.FindCardOnTable("S1");
        Assert.True(Distance(material.Color, rest) < 0.02f, "a new pulse starts from rest");

        // One way takes 0.6 seconds, so the samples fall at 0.6 (peak), 1.2 (rest) and 1.8 (peak
        // again).
        host.Advance(0.6f);
        Assert.True(Distance(material.Color, peak) < 0.02f, $"{material.Color} at the top of the pulse");
        host.Advance(0.6f);
        Assert.True(Distance(material.Color, rest) < 0.02f, $"{material.Color} back at rest");
        host.Advance(0.6f);
        Assert.True(Distance(material.Color, peak) < 0.02f, "and on, without end");
    }

    static float Distance(Color a, Color b) => Vector4.Distance(a.ToVector(), b.ToVector());
}
