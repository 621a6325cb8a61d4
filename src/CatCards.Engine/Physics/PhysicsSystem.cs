/*
 * Turns pointer edges and collider overlaps into handler calls on scene objects, each made through
 * the game's Guard. AfterUi remembers the pressed object from press to release, which may be many
 * frames apart. Step moves bodies before it tests contacts, so overlaps are judged at the new
 * positions, and it compares them with the pairs kept from the previous step to find the new ones.
 */
using CatCards.Engine.Core;
using CatCards.Engine.Input;

namespace CatCards.Engine.Physics;

/// <summary>
/// The physics frame system. After UI dispatch it turns a press that nobody claimed into collider press and
/// release calls through the main camera, claiming the press when the ray hits a collider; after the animation it moves bodies and reports trigger contacts that
/// started this frame, once per overlap, to both objects' components.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem
{
    readonly List<Collider> colliders = [];
    /// <summary>
    /// Pairs that overlapped in the previous step. A pair is keyed in scene component order, and
    /// (a, b) does not equal (b, a).
    /// </summary>
    HashSet<(Collider, Collider)> touching = [];
    HashSet<(Collider, Collider)> touchingNext = [];
    SceneObject? pressed;

    /// <inheritdoc/>
    public void AfterUi(Scene scene)
    {
        var game = scene.Game;
        // A pressed object that was destroyed or belongs to another scene is forgotten, so it gets
        // no release call.
        if (pressed != null && (pressed.IsDestroyed || pressed.Scene != scene)) pressed = null;
        if (game.Input.PressUnclaimed && Physics.MainCamera(scene) is { } camera
            && Physics.Raycast(camera, game.Input.PointerPosition, camera.Far) is { } hit)
        {
            // The claim comes before the handlers run and holds even when the hit object has no
            // press handler, so a collider without one still blocks later users of the press.
            game.Input.ClaimPress(PressClaim.Collider);
            pressed = hit.Collider.Object;
            Send(pressed, static h => h.OnPress());
        }
        // No new ray is cast: the release goes to the remembered object, wherever the pointer is.
        if (game.Input.PointerUp && pressed != null)
        {
            var released = pressed;
            pressed = null;
            Send(released, static h => h.OnRelease());
        }
    }

    static void Send(SceneObject target, Action<IPressHandler> call)
    {
        // The call travels as Guard's argument, which lets the lambda stay static and capture
        // nothing.
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPressHandler handler && components[i].IsActiveAndEnabled)
                target.Scene.Game.Guard(components[i], call, static (c, f) => f((IPressHandler)c));
    }

    /// <inheritdoc/>
    public void Step(Scene scene, float deltaTime)
    {
        MoveBodies(scene, deltaTime);
        ReportContacts(scene);
    }

    static void MoveBodies(Scene scene, float dt)
    {
        var components = scene.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Body { IsActiveAndEnabled: true } body && body.Velocity != default)
                body.Object.Position += body.Velocity * dt;
    }

    void ReportContacts(Scene scene)
    {
        // Collecting first fixes the set of colliders for this step, whatever the enter handlers
        // do to the scene.
        colliders.Clear();
        var components = scene.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsActiveAndEnabled: true } c) colliders.Add(c);
        touchingNext.Clear();
        // Starting j after i visits each pair once: three colliders give (0,1), (0,2) and (1,2).
        for (int i = 0; i < colliders.Count; i++)
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var a = colliders[i];
                var b = colliders[j];
                // The cheap tests come first, so shapes are built only for pairs that may report.
                if (!(a.IsTrigger || b.IsTrigger) || a.Object == b.Object || !a.Overlaps(b)) continue;
                touchingNext.Add((a, b));
                // A lasting overlap is found in the previous set and stays silent; after a step
                // apart, or with a collider disabled, it reports again.
                if (!touching.Contains((a, b))) Enter(a, b);
            }
        (touching, touchingNext) = (touchingNext, touching);
    }

    static void Enter(Collider a, Collider b)
    {
        Tell(a.Object, b);
        Tell(b.Object, a);
    }

    static void Tell(SceneObject target, Collider other)
    {
        // An earlier handler in this step, such as the other object's, may have destroyed the
        // target.
        if (target.IsDestroyed) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ITriggerEnterHandler && components[i].IsActiveAndEnabled)
                target.Scene.Game.Guard(components[i], other, static (c, o) => ((ITriggerEnterHandler)c).OnTriggerEnter(o));
    }
}
