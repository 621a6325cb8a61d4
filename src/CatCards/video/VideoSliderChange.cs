using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.Video;

/// <summary>
/// Inside the lesson slider, three levels below the player: any press on the screen turns seek mode on, and every
/// release turns it off again a second later.
/// </summary>
public sealed class VideoSliderChange : Component
{
    VideoPlayerTeach Player => Object.RequireParent().RequireParent().RequireParent().Require<VideoPlayerTeach>();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Input.PointerUp) Invoke(nameof(ChangeSlider), 1f);
        if (Input.PointerDown) Player.changeSlider = true;
    }

    void ChangeSlider() => Player.changeSlider = false;
}
