namespace CatCards.Engine.Core;

/// <summary>A per-frame system of the engine or host (animation, physics, tracker) run by <see cref="Game.Step"/>.</summary>
public interface IFrameSystem
{
    /// <summary>Runs at the start of a frame, before UI dispatch; the tracker applies its results here.</summary>
    void BeforeFrame(Scene scene) { }

    /// <summary>Runs right after UI pointer dispatch; a press nobody claimed yet (<see cref="Input.InputState.PressClaim"/>) may be claimed here.</summary>
    void AfterUi(Scene scene) { }

    /// <summary>Runs after the tweens of the frame.</summary>
    void Step(Scene scene, float deltaTime);
}
