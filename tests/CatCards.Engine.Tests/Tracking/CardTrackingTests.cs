/*
 * Checks that the contents under TrackerRoot follow the cards a tracker sees. ArScene builds a
 * camera, a root and two inactive contents, A and B; the tests then find and lose cards through
 * the host, switch the root on and off, and read activity, position and lifecycle notes. Finding
 * or losing a card also runs a frame, so its effect can be read straight after the call. One test
 * puts its own recording tracker in place of the host's to see when the tracker is opened, updated
 * and closed.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Mathematics;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;

namespace CatCards.Engine.Tests.Tracking;

public class CardTrackingTests
{
    // An AR scene: a camera off the origin, turned and tilted, and a tracker root with two contents that start
    // inactive, each with a recorder; build index 1 has no tracker root.
    static HeadlessHost ArScene(List<string> journal, bool withCamera = true, ICardTracker? tracker = null)
    {
        void Build(Scene scene)
        {
            if (withCamera)
            {
                var eye = scene.CreateObject("Main Camera");
                eye.AddComponent<Camera>();
                // Off the origin and turned on three axes, so that a pose wrongly taken as world
                // space, or turned in the wrong order, gives a visibly different place.
                eye.Position = new Vector3(1f, 2f, -4f);
                eye.EulerAngles = new Vector3(30f, -20f, 5f);
            }
            var root = scene.CreateObject("TrackerRoot");
            foreach (var id in new[] { "A", "B" })
            {
                var content = scene.CreateObject(id, root);
                // Switched off before the recorder is added, so its create and activate calls wait
                // until the card is first found.
                content.SetActive(false);
                content.AddComponent(new Recorder { Journal = journal, Label = id });
            }
        }
        var scenes = new SceneRegistry().Add(0, Build).Add(1, scene => scene.CreateObject("Menu"));
        // Builds the services again with the same settings, log, random source and clock, changing
        // only the tracker; without one the host keeps its own.
        var host = new HeadlessHost(scenes, configure: tracker == null ? null : s => new GameServices
        {
            Settings = s.Settings, Log = s.Log, Random = s.Random, Now = s.Now, Tracker = tracker,
        });
        return host.Load(0);
    }

    public static TheoryData<bool, bool, bool> Cases => new()
    {
        // tracked, TrackerRoot active, content active
        { true, true, true },
        { true, false, false },
        { false, true, false },
        { false, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Content_is_active_exactly_while_its_card_is_tracked_and_TrackerRoot_is_active(bool tracked, bool rootActive, bool active)
    {
        var host = ArScene([]);
        host.Find("TrackerRoot").SetActive(rootActive);
        if (tracked) host.FindCard("A");
        else host.FindCard("A").LoseCard("A");
        host.Advance(0.1f);

        Assert.Equal(active, host.Find("TrackerRoot/A").ActiveSelf);
        Assert.Equal(active, host.Find("TrackerRoot/A").ActiveInHierarchy);
        Assert.False(host.Find("TrackerRoot/B").ActiveSelf);
    }

    [Fact]
    public void A_card_still_in_view_shows_again_once_TrackerRoot_is_back_and_a_card_taken_away_meanwhile_does_not()
    {
        var host = ArScene([]);
        var root = host.Find("TrackerRoot");
        host.FindCard("A").FindCard("B");
        root.SetActive(false);
        host.Frame();
        Assert.False(host.Find("TrackerRoot/A").ActiveSelf);

        // The card is lost while the root is off, when B is already hidden. Switching the root on
        // must go by the cards in view now, not by what was shown before.
        host.LoseCard("B");
        root.SetActive(true);
        host.Frame();
        Assert.True(host.Find("TrackerRoot/A").ActiveInHierarchy);
        Assert.False(host.Find("TrackerRoot/B").ActiveSelf);
    }

    [Fact]
    public void A_found_card_is_activated_started_and_updated_in_the_frame_it_is_found_and_deactivated_in_the_frame_it_is_lost()
    {
        var journal = new List<string>();
        var host = ArScene(journal);
        host.FindCard("A");
        Assert.Equal(["A.create", "A.activate", "A.start", "A.update"], journal);

        journal.Clear();
        host.LoseCard("A");
        Assert.Equal(["A.deactivate"], journal);
    }

    [Fact]
    public void Content_stands_on_the_pose_it_was_found_at_as_seen_from_the_camera_and_follows_a_move()
    {
        var host = ArScene([]);
        var eye = host.Find("Main Camera");
        var content = host.Find("TrackerRoot/B");
        var turn = Quaternion.CreateFromYawPitchRoll(0.4f, -1.1f, 0.2f);
        host.FindCard("B", new Pose(new Vector3(0.3f, -0.2f, 2.5f), turn));

        // The pose is given in camera space, so the expected place is that point carried through
        // the camera's transform. In the product of rotations the card's own turn is applied first
        // and the camera's second.
        AssertNear(eye.TransformPoint(new Vector3(0.3f, -0.2f, 2.5f)), content.Position);
        AssertNear(Vector3.Transform(Vector3.UnitY, eye.Rotation * turn), content.Up);

        // Finding a card that is already in view moves its content; an identity turn leaves it
        // with the camera's own up.
        host.FindCard("B", new Pose(new Vector3(-0.5f, 0.1f, 4f), Quaternion.Identity));
        AssertNear(eye.TransformPoint(new Vector3(-0.5f, 0.1f, 4f)), content.Position);
        AssertNear(eye.Up, content.Up);
    }

    [Fact]
    public void By_default_a_card_lies_straight_ahead_of_the_camera_facing_it_with_its_art_upright()
    {
        var host = ArScene([]);
        var eye = host.Find("Main Camera");
        var content = host.FindCard("A").Find("TrackerRoot/A");

        // The default pose is 3 units ahead. The content's up is the card's normal and points back
        // at the camera, its forward runs along the camera's up, and right stays right.
        AssertNear(eye.Position + eye.Forward * 3f, content.Position);
        AssertNear(-eye.Forward, content.Up);
        AssertNear(eye.Up, content.Forward);
        AssertNear(eye.Right, content.Right);
    }

    [Fact]
    public void Without_a_main_camera_contents_are_shown_where_they_are_and_a_warning_says_why()
    {
        var host = ArScene([], withCamera: false);
        var content = host.Find("TrackerRoot/A");
        // A place other than the origin, to show that the content is switched on without being
        // moved.
        content.LocalPosition = new Vector3(5, 6, 7);
        host.FindCard("A");

        Assert.True(content.ActiveSelf);
        AssertNear(new Vector3(5, 6, 7), content.LocalPosition);
        Assert.Contains(host.Log.Warnings, w => w.Contains("no \"Main Camera\""));
    }

    [Fact]
    public void The_tracker_is_opened_for_a_scene_with_a_tracker_root_updated_every_frame_and_closed_before_it_unloads()
    {
        var tracker = new Journal();
        var host = ArScene([], tracker: tracker);
        host.Frame();
        host.Find("TrackerRoot").SetActive(false);
        host.Frame();
        host.Load(1);
        host.Frame();

        // Updates go on while the root is off, but as idle ones. The old scene gets one more
        // update before the close, and the menu scene, which has no tracker root, gets an idle
        // update without an open.
        Assert.Equal(["open AR", "update tracking", "update tracking", "update idle", "update idle", "close", "update idle"], tracker.Calls);
        // The field of view it offers is the camera's from the frame it was offered on.
        Assert.Equal(42f, tracker.Camera!.FieldOfView);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    sealed class Journal : ICardTracker
    {
        public List<string> Calls { get; } = [];
        public Camera? Camera { get; private set; }

        public void Open(Scene scene)
        {
            Calls.Add("open " + (scene.FindPath("TrackerRoot") != null ? "AR" : "other"));
            // Needs a scene with a main camera, and keeps the camera so that its field of view can
            // be read after the scene is gone.
            Camera = scene.FindPath("Main Camera")!.GetComponent<Camera>();
        }

        public void Close() => Calls.Add("close");
        public void Update(bool tracking, float deltaTime) => Calls.Add(tracking ? "update tracking" : "update idle");
        public IReadOnlyList<SeenCard> Seen => [];
        public ScanTrouble Trouble => ScanTrouble.None;
        /// <summary>
        /// The same value for any screen, so finding it on the camera shows that it came from this
        /// tracker.
        /// </summary>
        public float? FieldOfView(Vector2 screen) => 42f;
    }
}
