using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.Physics;
using CatCards.Menu;
using PhysicsQueries = CatCards.Engine.Physics.Physics;

namespace CatCards.Collection;

/// <summary>
/// On each cat model: while the model panel is open it spins slowly, a one-finger drag anywhere turns it on top
/// of the spin, and two fingers (or the wheel) resize it as in the photo panel; in the photo panel one finger on
/// any collider drags it and two fingers resize it between 0.3 and 2.
/// </summary>
public sealed class TakingPictureModelScript : Component
{
    const float SpinPerFrame = 0.3f;
    // Degrees of turn for each pixel dragged sideways in the model panel: a drag across the screen turns it twice.
    const float TurnPerPixel = 0.4f;
    const float DragPerPixel = 0.005f;
    const float ResizePerPixel = 0.005f;
    const float RayLength = 100f;
    const float SmallestScale = 0.3f;
    const float LargestScale = 2f;

    Touch touch;
    Ray ray;
    RaycastHit? hit;
    float startTwoTouchDic;
    float endTwoTouchDic;

    /// <summary>Turns the model to <paramref name="angle"/> full turns about its up direction.</summary>
    public void ChangeTotation(float angle) => Object.LocalEulerAngles = Object.Up * angle * 360f;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        bool viewing = GameController.instance!.isInModelPanel;
        if (viewing) Object.LocalEulerAngles += Object.Up * SpinPerFrame;
        if (Input.TouchCount == 1)
        {
            if (viewing) Turn();
            else Drag();
        }
        if (Input.TouchCount == 2) Resize();
        else
        {
            startTwoTouchDic = 0f;
            endTwoTouchDic = 0f;
        }
    }

    // Any collider under the finger lets it drag, whichever it is.
    void Drag()
    {
        touch = Input.GetTouch(0);
        if (PhysicsQueries.MainCamera(Scene) is not { } camera) return;
        ray = camera.ScreenPointToRay(touch.Position, Game.ScreenSize);
        hit = PhysicsQueries.Raycast(Scene, ray, RayLength);
        if (hit != null && touch.Phase == TouchPhase.Moved)
            Object.LocalPosition += new Vector3(touch.DeltaPosition, 0f) * DragPerPixel;
    }

    void Turn()
    {
        touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Moved) Object.LocalEulerAngles -= Object.Up * (touch.DeltaPosition.X * TurnPerPixel);
    }

    void Resize()
    {
        Touch first = Input.GetTouch(0), second = Input.GetTouch(1);
        if (second.Phase == TouchPhase.Began) startTwoTouchDic = Vector2.Distance(first.Position, second.Position);
        endTwoTouchDic = Vector2.Distance(first.Position, second.Position);
        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved) return;
        Object.LocalScale += Vector3.One * (endTwoTouchDic - startTwoTouchDic) * ResizePerPixel;
        if (Object.LocalScale.X <= SmallestScale) Object.LocalScale = new Vector3(SmallestScale);
        else if (Object.LocalScale.X >= LargestScale) Object.LocalScale = new Vector3(LargestScale);
        startTwoTouchDic = endTwoTouchDic;
    }
}
