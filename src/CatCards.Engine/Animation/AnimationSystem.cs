using CatCards.Engine.Core;

namespace CatCards.Engine.Animation;

/// <summary>Advances every enabled animator and playing timeline of active objects once a frame, after the tweens.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    AnimationEventDispatcher events = new();
    Scene? lastScene;

    /// <inheritdoc/>
    public void Step(Scene scene, float deltaTime)
    {
        // Warnings are remembered per object, so a new scene starts a fresh dispatcher.
        if (scene != lastScene) { events = new AnimationEventDispatcher(); lastScene = scene; }
        var components = scene.Components;
        // Events may create objects; those join next frame.
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Animator animator) animator.Tick(deltaTime, events);
            else if (c is Timeline timeline) timeline.Tick(deltaTime, events);
        }
    }
}
