using CatCards.Engine.Core;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.AR;

/// <summary>A card's hint marker: it pulses once after the card has been in view for 2 s, always turned to the camera.</summary>
public sealed class TiShiPoint : Component
{
    SceneObject camera = null!;
    UiGroup group = null!;
    bool isShow;
    float timer;

    protected override void OnCreate()
    {
        camera = Scene.Require("Main Camera");
        group = Object.Require<UiGroup>();
    }

    protected override void OnActivate()
    {
        isShow = true;
        group.Alpha = 0f;
    }

    protected override void OnUpdate()
    {
        if (isShow)
        {
            timer += DeltaTime;
            if (timer >= 2f)
            {
                group.FadeTo(1f, 1f).SetLoops(8, LoopType.Yoyo);
                timer = 0f;
                isShow = false;
            }
        }
        Object.Parent!.LookAt(camera.Position);
    }

    protected override void OnDeactivate()
    {
        timer = 0f;
        isShow = false;
        group.Alpha = 0f;
    }
}
