/*
 * Checks that an exception in a component's hook is contained: it is logged once with the object's
 * path, the next component still gets the hook, and the frame runs to its end. `Hooked` throws at
 * one chosen hook and notes the others. `World` puts a faulty and a healthy one on the same card,
 * and `RunThroughEveryHook` takes the card through activation, timers, pointer input and
 * destruction. The theory repeats this script for each hook name, on the kind of card that the
 * hook needs.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;

namespace CatCards.Engine.Tests.Core;

public class GuardTests
{
    // Hears every hook the engine has; throws once, at the hook named by FailAt.
    sealed class Hooked : Component, IPressHandler, ITriggerEnterHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        /// <summary>
        /// Must match a string passed to `Hear` exactly; with any other value nothing throws and
        /// the test finds no error.
        /// </summary>
        public string? FailAt;
        public readonly List<string> Heard = [];

        void Hear(string hook)
        {
            if (hook == FailAt)
            {
                // Cleared before the throw because hooks such as update and drag repeat, and would
                // otherwise log an error each time. The failed call itself is not added to
                // `Heard`.
                FailAt = null;
                throw new InvalidOperationException("fault in " + hook);
            }
            Heard.Add(hook);
        }

        protected override void OnCreate()
        {
            // Scheduled before `Hear`, so a fault in create does not also cancel the deferred
            // call.
            Invoke(nameof(Later), 0.05f);
            Hear("create");
        }

        protected override void OnActivate() => Hear("activate");
        protected override void OnStart() => Hear("start");
        protected override void OnUpdate() => Hear("update");
        protected override void OnDeactivate() => Hear("deactivate");
        protected override void OnDestroyed() => Hear("destroyed");
        void Later() => Hear("deferred");
        public void ClipEvent() => Hear("clip event");
        public void OnPress() => Hear("press");
        public void OnRelease() => Hear("release");
        public void OnTriggerEnter(Collider other) => Hear("trigger");
        public void OnPointerDown(PointerEvent e) => Hear("pointer down");
        public void OnPointerUp(PointerEvent e) => Hear("pointer up");
        public void OnPointerClick(PointerEvent e) => Hear("click");
        public void OnPointerEnter(PointerEvent e) => Hear("pointer enter");
        public void OnPointerExit(PointerEvent e) => Hear("pointer exit");
        public void OnBeginDrag(PointerEvent e) => Hear("begin drag");
        public void OnDrag(PointerEvent e) => Hear("drag");
        public void OnEndDrag(PointerEvent e) => Hear("end drag");
        public void OnScroll(PointerEvent e) => Hear("scroll");
    }

    sealed class Bystander : Component
    {
        public int Updates;
        protected override void OnUpdate() => Updates++;
    }

    // A card with a faulty and a healthy component, then a bystander object. On a UI card the pointer reaches the
    // UI; on a world card it reaches the collider, and a trigger behind it touches the card.
    sealed class World
    {
        public readonly HeadlessHost Host;
        /// <summary>
        /// Filled in by the scene callback, which has run by the time the constructor returns.
        /// </summary>
        public SceneObject Card = null!;
        public Hooked Faulty = null!, Healthy = null!;
        public Bystander Bystander = null!;
        public int Frames;

        public World(string failAt, bool ui)
        {
            Host = TestWorld.With(scene =>
            {
                scene.CreateObject("Main Camera").AddComponent<Camera>();
                var canvas = scene.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<UiRect>();
                var world = scene.CreateObject("World");
                Card = scene.CreateObject("Card", ui ? canvas : world);
                // Switched off before its components are added, which holds back their create and
                // activate hooks until the script turns the card on. A fault there then falls
                // within the run being tested, not within the building of the scene.
                Card.SetActive(false);
                if (ui)
                {
                    Card.AddComponent<UiRect>().SizeDelta = new Vector2(400, 200);
                    Card.AddComponent<Image>();
                }
                else
                {
                    Card.LocalPosition = new Vector3(0, 0, 3);
                    Card.AddComponent<BoxCollider>();
                    // Only half a unit further along z than the card, near enough for the two
                    // boxes to touch and raise the trigger hook.
                    var behind = scene.CreateObject("Behind", world);
                    behind.LocalPosition = new Vector3(0, 0, 3.5f);
                    behind.AddComponent<BoxCollider>().IsTrigger = true;
                }
                Card.AddComponent<Timeline>().Clip = new AnimationClip("Tick", 1f).Event(0.05f, nameof(Hooked.ClipEvent));
                // The order matters: the faulty component comes first, so if its exception ended
                // the round, the healthy one would hear nothing. The bystander comes later still
                // and shows whether the frame itself went on.
                Faulty = Card.AddComponent(new Hooked { FailAt = failAt });
                Healthy = Card.AddComponent<Hooked>();
                Bystander = scene.CreateObject("Bystander").AddComponent<Bystander>();
            });
        }

        // Steps the game itself: the host's own frame stops at the first logged error.
        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                // The pointer is copied into the input before the step, so a change made by the
                // script is seen in the very next frame.
                Host.Pointer.Apply(Host.Game.Input);
                Host.Game.Step(Host.FrameTime);
                Frames++;
            }
        }

        // Every hook of the card once: its life, its timers, the pointer over it, and its end.
        public void RunThroughEveryHook()
        {
            Card.SetActive(true);
            Card.GetComponent<Timeline>()!.Play();
            // Gives the deferred call and the clip event, both set for 0.05 s, time to come due
            // before the pointer joins in.
            Step(12);
            var pointer = Host.Pointer;
            // The pointer first rests over the card without being held, so entering and pressing
            // fall into separate frames.
            pointer.Position = Host.Game.ScreenSize / 2f;
            Step();
            pointer.Held = true;
            Step();
            // Three moves of 10 while held, enough to begin a drag and then continue it.
            for (int i = 0; i < 3; i++)
            {
                pointer.Position += new Vector2(10, 0);
                Step();
            }
            // This is the script's only release, so end drag, pointer up and click all have to
            // come from it, even though the pointer has moved by 30.
            pointer.Held = false;
            Step();
            pointer.Scroll(1);
            Step();
            // The corner is off the card, which brings the pointer exit. It has to follow the
            // scroll, which needs the pointer over the card.
            pointer.Position = Vector2.Zero;
            Step();
            // Toggled between frames to run the deactivate hook while the card lives on; it is
            // active again when it is destroyed.
            Card.SetActive(false);
            Card.SetActive(true);
            Step();
            Host.Scene.Destroy(Card);
            // A marked object still has its last frame to run, so the destroyed hook needs this
            // step.
            Step();
        }
    }

    [Theory]
    [InlineData("create", false)]
    [InlineData("activate", false)]
    [InlineData("start", false)]
    [InlineData("update", false)]
    [InlineData("deactivate", false)]
    [InlineData("destroyed", false)]
    [InlineData("deferred", false)]
    [InlineData("clip event", false)]
    [InlineData("press", false)]
    [InlineData("release", false)]
    [InlineData("trigger", false)]
    [InlineData("pointer enter", true)]
    [InlineData("pointer down", true)]
    [InlineData("begin drag", true)]
    [InlineData("drag", true)]
    [InlineData("end drag", true)]
    [InlineData("pointer up", true)]
    [InlineData("click", true)]
    [InlineData("scroll", true)]
    [InlineData("pointer exit", true)]
    public void A_throwing_hook_logs_one_error_with_its_object_path_and_the_frame_goes_on(string hook, bool ui)
    {
        var world = new World(hook, ui);
        // Read before the run, because the card no longer exists at the end of it.
        string path = world.Card.Path;
        // The bystander may have updated while the host was set up, so only the difference is
        // compared.
        int updatesBefore = world.Bystander.Updates;

        world.RunThroughEveryHook();

        // One error in all, although the hook runs on two components and some hooks run many
        // times.
        var error = Assert.Single(world.Host.Log.Errors);
        Assert.Contains($"'{path}'", error);
        Assert.Contains("fault in " + hook, error);
        // Every hook, UI events included, also reaches the healthy component after the faulty one.
        Assert.Contains(hook, world.Healthy.Heard);
        // One update for each step: no frame broke off before it reached the bystander.
        Assert.Equal(world.Frames, world.Bystander.Updates - updatesBefore);
    }
}
