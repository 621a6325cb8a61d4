using CatCards.Content.Props;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Scenes;

// The soft sounds a panel makes as it opens and closes, for the panels a child opens by hand.
static class PanelSounds
{
    public static SceneObject Add(SceneObject panel)
    {
        panel.AddComponent<AudioSource>().Volume = 0.8f;
        var sound = panel.AddComponent<PanelSound>();
        sound.opening = FeedbackSounds.PanelOpen;
        sound.closing = FeedbackSounds.PanelClose;
        return panel;
    }
}
