using CatCards.Engine.Audio;
using CatCards.Engine.Rendering;
using CatCards.Tests.Menu;
using CatCards.Tests.Stories;

namespace CatCards.Tests.Props;

/// <summary>The music box's notes float up while its tune plays, stop coming when it stops, and go with the card.</summary>
[Collection(AppStatics.Name)]
public class NotesWithMusicTests
{
    const string Box = "TrackerRoot/S1/MusicBox";

    [Fact]
    public void Notes_rise_from_both_ends_of_the_drum_only_while_the_tune_plays()
    {
        var host = CardWorld.Create();
        var notes = new[] { "NotesLeft", "NotesRight" }.Select(n => host.Find(Box + "/" + n).GetComponent<ParticleSystem>()!).ToList();
        var tune = host.Find(Box).GetComponent<AudioSource>()!;

        host.FindCardOnTable("S1");
        host.Advance(2f);
        Assert.True(tune.IsPlaying);
        Assert.All(notes, n => Assert.True(n.IsPlaying && n.Count > 0, $"{n.Object.Name}: {n.Count} notes"));
        Assert.All(notes, n => Assert.True(n[0].Position.Y > n.Object.Position.Y, "a note sinking"));

        // The tune stops while the card is still seen: the notes up already drift on and fade, no new ones come.
        tune.Stop();
        host.Frame();
        Assert.All(notes, n => Assert.False(n.IsPlaying));
        Assert.All(notes, n => Assert.True(n.Count > 0));
        host.Advance(3f);
        Assert.All(notes, n => Assert.Equal(0, n.Count));

        tune.Play();
        host.Advance(1.5f);
        Assert.All(notes, n => Assert.True(n.IsPlaying && n.Count > 0));

        host.LoseCard("S1");
        Assert.All(notes, n => Assert.Equal(0, n.Count));
        host.FindCardOnTable("S1");
        host.Advance(1.5f);
        Assert.All(notes, n => Assert.True(n.IsPlaying && n.Count > 0));
    }
}
