using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.UI;
using CatCards.Shared;

namespace CatCards.Collection;

/// <summary>
/// On a collection slot: a press while the slot is still locked wiggles it and shows the collection's hint, so
/// that a locked slot answers instead of ignoring the child. Unlocked slots leave presses to their button.
/// </summary>
public sealed class LockedSlot : Component, IPointerClickHandler
{
    /// <summary>Seconds a wiggle lasts.</summary>
    public const float WiggleSeconds = 0.45f;

    /// <summary>The collection's hint.</summary>
    public CollectionHint hint = null!;

    const float WiggleDegrees = 9f;
    const float Swings = 3f;

    Button button = null!;
    float time = WiggleSeconds;

    protected override void OnCreate() => button = Object.Require<Button>();

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (button.Interactable) return;
        time = 0f;
        hint.Show();
    }

    protected override void OnUpdate()
    {
        if (time >= WiggleSeconds) return;
        time = MathF.Min(time + DeltaTime, WiggleSeconds);
        float u = time / WiggleSeconds;
        // A shake that swings three times and dies down to rest.
        Object.LocalEulerAngles = new Vector3(0, 0, WiggleDegrees * (1f - u) * MathF.Sin(MathF.Tau * Swings * u));
    }

    protected override void OnDeactivate()
    {
        time = WiggleSeconds;
        Object.LocalEulerAngles = Vector3.Zero;
    }
}
