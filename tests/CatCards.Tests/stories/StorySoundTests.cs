using CatCards.Content.Props;
using CatCards.Tests.Menu;
using CatCards.Tests.Shared;

namespace CatCards.Tests.Stories;

/// <summary>Every story card sounds at its cat's arrival, at the cat's own moment and at its exit, in that order.</summary>
[Collection(AppStatics.Name)]
public class StorySoundTests
{
    [Theory]
    [InlineData("C1", "whoosh")]
    [InlineData("C2", "meow")]
    [InlineData("C3", "meow")]
    [InlineData("C4", "meow")]
    [InlineData("C5", "meow")]
    [InlineData("C6", "meow")]
    [InlineData("C7", "meow")]
    [InlineData("C8", "whoosh")]
    public void The_story_sounds_as_its_cat_arrives_acts_and_leaves(string card, string action)
    {
        var sounds = new SoundRecorder();
        var host = CardWorld.Create(audio: sounds);
        float time = 0f;
        sounds.Clock = () => time;
        host.Advance(1.2f);
        host.FindCard(card);
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            time += host.FrameTime;
            host.Frame();
        }
        // A cat found for the first time also gets the collection's fanfare, and says its name: neither is the story's.
        var played = sounds.Started.Where(s => s.Clip != FeedbackSounds.NewCat.Name && !s.Clip.StartsWith("en/", StringComparison.Ordinal)).ToList();
        string heard = string.Join(", ", played.Select(s => $"{s.Clip} at {s.Time:0.0} s"));
        int acts = played.FindIndex(s => s.Clip == action);
        Assert.True(acts > 0, heard);
        Assert.Equal("portal open", played[0].Clip);
        // The exit: a portal opens for the cat to leave, or the portals it came by close behind it.
        Assert.Contains(played.Skip(acts + 1), s => s.Clip.StartsWith("portal", StringComparison.Ordinal));
        Assert.Equal("portal close", played[^1].Clip);
        // A portal sounds once as it opens and once as it closes, not every frame of its tween.
        Assert.True(played.Count <= 8, heard);
    }
}
