using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.Tweening;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.BallTower;

/// <summary>
/// The booster: rises towards its upper point with a flame while the run is fast and sinks back to its rest point
/// otherwise; its introduction label always faces the camera. Rising and sinking go by steps a frame.
/// </summary>
public sealed class DianZiYanScript : Component
{
    /// <summary>Part of the way left to the upper point covered in each rising frame.</summary>
    public float speedUp;

    /// <summary>Length of one sinking step; it grows while sinking and is 0 after arrival.</summary>
    public float speedDown;

    /// <summary>The upper point.</summary>
    public SceneObject pointUp = null!;

    /// <summary>The rest point.</summary>
    public SceneObject pointDown = null!;

    /// <summary>The booster's introduction label.</summary>
    public UiGroup jieShaoGroup = null!;

    /// <summary>The AR camera.</summary>
    public SceneObject cameraTra = null!;

    /// <summary>The flame.</summary>
    public ParticleSystem fireParticle = null!;

    const float FlameSeconds = 1f;
    SceneObject label = null!;
    TweenHandle flame;
    bool flameGrowing;

    protected override void OnCreate() => label = jieShaoGroup.Object.RequireParent().RequireParent();

    protected override void OnActivate()
    {
        Object.LocalPosition = pointDown.LocalPosition;
        jieShaoGroup.Alpha = 1f;
        fireParticle.Play();
        fireParticle.Object.LocalScale = System.Numerics.Vector3.Zero;
    }

    protected override void OnUpdate() => label.LookAt(cameraTra.Position);

    /// <summary>Fades the introduction label out.</summary>
    public void CloseJieShao() => jieShaoGroup.FadeTo(0f, PanelFade.Seconds);

    /// <summary>One frame of rising (<paramref name="isUp"/>) or sinking; the flame eases towards full size or nothing over 1 s.</summary>
    public void Move(bool isUp)
    {
        var position = Object.Position;
        if (isUp)
        {
            Object.Position = position + (pointUp.Position - position) * Math.Clamp(speedUp, 0f, 1f);
            EaseFlame(true);
            return;
        }
        var toRest = pointDown.Position - position;
        if (toRest.Length() >= 0.1f)
        {
            Object.Position = position + System.Numerics.Vector3.Normalize(toRest) * speedDown;
            if (speedDown <= 0.1f) speedDown += 0.05f * DeltaTime;
        }
        else
        {
            Object.Position = pointDown.Position;
            speedDown = 0f;
        }
        EaseFlame(false);
    }

    // A tween begun in a frame first moves in the next, so one begun every frame would hold the flame still: a
    // new 1 s ease starts only when the flame turns from growing to shrinking or back, or when the last has ended.
    void EaseFlame(bool grow)
    {
        if (flame.IsRunning && flameGrowing == grow) return;
        flameGrowing = grow;
        flame = fireParticle.Object.ScaleTo(grow ? 1f : 0f, FlameSeconds);
    }

    /// <summary>Glides back to the rest point over 2 s, at the end of a run, in the parent's frame: a card moved meanwhile still carries it home.</summary>
    public void ReturnPostion() => CardFrame.SlideTo(Object, pointDown, 2f);
}
