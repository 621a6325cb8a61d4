using CatCards.Engine.Core;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Video;

/// <summary>On the lesson slider: a press or a drag on it turns the player's seek mode on, the end of a drag turns it off.</summary>
public sealed class VideoSliderPointChange : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    // The player is the slider's parent's; found afresh each time, as the slider keeps nothing of its own.
    VideoPlayerTeach Player => Object.RequireParent().Require<VideoPlayerTeach>();

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e)
    {
        Log.Info("down");
        Player.changeSlider = true;
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEvent e) => Player.changeSlider = true;

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e) => Player.changeSlider = true;

    /// <inheritdoc/>
    public void OnEndDrag(PointerEvent e)
    {
        var player = Player;
        player.changeSlider = false;
        player.pointChange = false;
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEvent e) => Player.pointChange = false;
}
