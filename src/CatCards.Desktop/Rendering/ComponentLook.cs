using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using Image = CatCards.Engine.UI.Image;

namespace CatCards.Desktop.Rendering;

/// <summary>
/// What a component the passes draw looks like, as a number that changes whenever its drawing would: its object's
/// place and, by kind, UI graphics' colours, pictures and texts, rectangles, group alphas, button states, sliders,
/// meshes and their materials, the camera and the light, and live pictures' frames. Particles in flight always count
/// as a change. Reading every component's costs far less than drawing them, and allocates nothing.
/// </summary>
static class ComponentLook
{
    /// <summary>What an active component shows, with its object's place; false for one that draws nothing or is off.</summary>
    public static bool TryGet(Component component, out int look)
    {
        look = 0;
        if (!component.IsActiveAndEnabled) return false;
        var hash = new HashCode();
        if (!Add(ref hash, component)) return false;
        hash.Add(component.Object.LocalToWorld);
        look = hash.ToHashCode();
        return true;
    }

    // Adds what the component shows; false for a component that draws nothing.
    static bool Add(ref HashCode hash, Component component)
    {
        switch (component)
        {
            case Image image:
                hash.Add(image.Color);
                hash.Add(image.Sprite);
                // A picture not drawn yet is drawn when it first shows, not for its look: hidden panels hold megabytes of them.
                hash.Add(image.Sprite is { IsDrawn: true } sprite ? sprite.Bitmap.Version : -1);
                hash.Add(image.CornerRadius);
                hash.Add(image.PreserveAspect);
                hash.Add(image.OutlineWidth);
                hash.Add(image.OutlineColor);
                return true;
            case RawImage raw:
                hash.Add(raw.Color);
                hash.Add(raw.Texture);
                hash.Add(Version(raw.Texture));
                hash.Add(raw.Cover);
                return true;
            case Text text:
                hash.Add(text.Color);
                hash.Add(text.Value);
                hash.Add(text.FontSize);
                hash.Add(text.Align);
                hash.Add(text.Wrap);
                hash.Add(text.LineSpacing);
                return true;
            case UiRect rect:
                var (min, max) = rect.LocalRect;
                hash.Add(min);
                hash.Add(max);
                return true;
            case UiGroup group:
                hash.Add(group.Alpha);
                return true;
            case Button button:
                hash.Add(button.Interactable);
                hash.Add(button.Hovered);
                hash.Add(button.Pressed);
                return true;
            case Slider slider:
                hash.Add(slider.Value);
                hash.Add(slider.MinValue);
                hash.Add(slider.MaxValue);
                hash.Add(slider.Interactable);
                return true;
            case Canvas canvas:
                hash.Add(canvas.SortOrder);
                hash.Add(canvas.UnderWorld);
                hash.Add(canvas.WorldSpace);
                hash.Add(canvas.WorldScale);
                return true;
            case RectMask:
                return true;
            case MeshRenderer renderer:
                hash.Add(renderer.Mesh);
                hash.Add(renderer.Material.Version);
                hash.Add(renderer.Instanced);
                return true;
            case ParticleSystem particles:
                // Particles move every frame they live.
                hash.Add(particles.Count > 0 ? component.Object.Scene.Game.Clock.FrameCount : 0);
                return true;
            case Camera camera:
                hash.Add(camera.FieldOfView);
                hash.Add(camera.Near);
                hash.Add(camera.Far);
                hash.Add(camera.Background);
                return true;
            case Light light:
                hash.Add(light.Color);
                hash.Add(light.Intensity);
                hash.Add(light.Ambient);
                return true;
            default:
                return false;
        }
    }

    static int Version(ITexture? texture) => texture switch
    {
        Bitmap bitmap => bitmap.Version,
        ILiveTexture live => live.Version,
        IStreamedTexture streamed => streamed.Version,
        _ => 0,
    };
}
