using System.Numerics;
using CatCards.Engine.Core;

namespace CatCards.Desktop.Rendering;

/// <summary>One layer the window draws each frame, in order: the camera picture and the 3D scene, then the UI canvases.</summary>
public interface IRenderPass
{
    /// <summary>
    /// Draws what the layer needs in a picture of its own before a frame that is drawn whole, outside raylib's
    /// drawing block: it runs before the last frame is shown, so that the rasteriser fills the picture in while the
    /// host waits for the display. A frame that redraws only a box of UI leaves the picture as it was.
    /// </summary>
    void Prepare(Scene scene, Vector2 screen) { }

    /// <summary>Draws the layer for <paramref name="scene"/> on a window of <paramref name="screen"/> pixels, inside raylib's drawing block.</summary>
    void Draw(Scene scene, Vector2 screen);

    /// <summary>
    /// What the layer shows of its own, beyond the scene's objects (a camera picture, a notice), as a number that
    /// changes whenever that does; the window redraws only frames that would look different.
    /// </summary>
    int Shown(Scene scene) => 0;

    /// <summary>Frees what the layer made for the scene that is unloading (textures, buffers); the next scene makes its own.</summary>
    void ReleaseScene() { }
}
