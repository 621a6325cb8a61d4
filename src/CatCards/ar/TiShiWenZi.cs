using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.AR;

/// <summary>A card's hint label: fades in when the card is found, faces the camera, and can be tapped away.</summary>
public sealed class TiShiWenZi : Component
{
    SceneObject camera = null!;
    UiGroup group = null!;

    protected override void OnCreate()
    {
        camera = Scene.Require("Main Camera");
        group = Object.RequireChild<UiGroup>("Canvas/Image");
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
