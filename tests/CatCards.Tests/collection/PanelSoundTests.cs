using CatCards.Engine.Audio;

namespace CatCards.Tests.Collection;

/// <summary>The collection, the model viewer and the info card sound softly as they open and as they close, once each time.</summary>
[Collection(Menu.AppStatics.Name)]
public class PanelSoundTests : ViewerTest
{
    AudioSource Sound(string panel) => Get<AudioSource>(panel);

    void Heard(string panel, string clip)
    {
        Assert.Equal(clip, Sound(panel).Clip?.Name);
        Assert.True(Sound(panel).IsPlaying, $"{panel}: {clip}");
    }

    [Fact]
    public void Each_panel_sounds_as_it_opens_and_as_it_closes()
    {
        OpenCollection(("model1", 1));
        Assert.Equal("panel open", Sound(Collection).Clip?.Name);
        Host.Click($"{Collection}/Slot1");
        Host.Frame();
        Heard(ModelPanel, "panel open");
        Host.Advance(1.1f);
        Host.Click($"{ModelPanel}/InfoButton");
        Host.Frame();
        Heard(InfoPanel, "panel open");
        Host.Advance(1f);
        Assert.False(Sound(InfoPanel).IsPlaying);
        // The card goes a moment after the press.
        Host.Click($"{InfoPanel}/BackPanel/CloseButton");
        Host.Advance(0.45f);
        Heard(InfoPanel, "panel close");
        Host.Advance(1.2f);
        // Back to the collection: the viewer closes and the collection, still open under it, stays silent.
        Host.Click($"{ModelPanel}/CloseButton");
        Host.Advance(0.5f);
        Assert.Equal("panel close", Sound(ModelPanel).Clip?.Name);
        Assert.False(Sound(Collection).IsPlaying);
    }

    [Fact]
    public void Panels_that_stay_closed_from_the_start_make_no_sound()
    {
        Given(("IsFirstPlay", 1));
        StartMenu();
        Host.Advance(3f);
        foreach (var panel in new[] { Collection, ModelPanel, InfoPanel })
            Assert.Null(Sound(panel).Clip);
    }
}
