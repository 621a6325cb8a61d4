/*
 * Opens three portals in step and then creates the rocket group as a child of the story object.
 * BigenAnimator resets, opens and schedules CreateCat; Point10AnimatorScript later calls
 * CloseChuanSongMen to shrink the portals again. Losing the card snaps them shut and sets isClose,
 * which CreateCat checks.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.Tweening;

namespace CatCards.Stories;

/// <summary>The Point10 story: three portals open together and a group of rockets flies out of them on its own clip.</summary>
public sealed class Point10HuoJIanController : Component, IStoryController
{
    public SceneObject chuanSongMen1 = null!;
    public SceneObject chuanSongMen2 = null!;
    public SceneObject chuanSongMen3 = null!;
    public Template catPre = null!;
    bool isClose = true;

    static readonly Vector3 Open = new(0.7f);

    public void BigenAnimator()
    {
        isClose = false;
        // Snapping to zero first makes a restart open the portals from nothing, even if they were
        // still open.
        Refresh();
        chuanSongMen1.ScaleTo(Open, 0.7f);
        chuanSongMen2.ScaleTo(Open, 0.7f);
        chuanSongMen3.ScaleTo(Open, 0.7f);
        // The portals take 0.7 s to open, so they stand open for about 0.6 s before the group
        // appears.
        Invoke(nameof(CreateCat), 1.3f);
    }

    void CreateCat()
    {
        // No position or rotation is passed, unlike in the stories that place their cat at a start
        // marker.
        if (!isClose) Instantiate(catPre, Object);
    }

    public void CloseChuanSongMen()
    {
        chuanSongMen1.ScaleTo(Vector3.Zero, 0.7f);
        chuanSongMen2.ScaleTo(Vector3.Zero, 0.7f);
        chuanSongMen3.ScaleTo(Vector3.Zero, 0.7f);
    }

    void Refresh()
    {
        chuanSongMen1.LocalScale = Vector3.Zero;
        chuanSongMen2.LocalScale = Vector3.Zero;
        chuanSongMen3.LocalScale = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space)) BigenAnimator();
    }

    protected override void OnDeactivate()
    {
        Refresh();
        isClose = true;
    }
}
