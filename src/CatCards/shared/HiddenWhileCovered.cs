using CatCards.Engine.Core;
using CatCards.Engine.UI;

namespace CatCards.Shared;

/// <summary>
/// Switches a picture off while an opaque panel in front of it shows fully, so that nobody pays for drawing (or, for
/// a camera picture, for making) what cannot be seen; it is back on the frame the panel starts to fade.
/// </summary>
public sealed class HiddenWhileCovered : Component
{
    /// <summary>The picture behind.</summary>
    public Graphic picture = null!;

    /// <summary>The opaque panel in front of it.</summary>
    public UiGroup cover = null!;

    protected override void OnUpdate() => picture.Enabled = !(cover.Object.ActiveInHierarchy && cover.Alpha >= 1f);
}
