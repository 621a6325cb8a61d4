using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;

namespace CatCards.AR;

/// <summary>A card's hint label: fades in when the card is found, faces the camera, and can be tapped away.</summary>
public sealed class TiShiWenZi : Component
{
    SceneObject camera = null!;
    UiGroup group = null!;

    protected override void OnCreate()
    {
        camera = Find("Main Camera")!;
        group = Object.FindChild("Canvas/Image")!.GetComponent<UiGroup>()!;
    }

    protected override void OnActivate()
    {
        group.Alpha = 0f;
        group.FadeTo(1f, 0.7f);
    }

    protected override void OnUpdate() => Object.LookAt(camera.Position);

    public void CloseImage() => group.FadeTo(0f, 0.7f);

    protected override void OnDeactivate() => group.FadeTo(0f, 0.7f);
}
