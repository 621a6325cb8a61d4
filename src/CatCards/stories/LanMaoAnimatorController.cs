/*
 * Opens and shuts the two portals of the rocket story and creates the rocket between them.
 * BigenAnimator schedules the entrance and the instance; after that HuoJianScript asks for the
 * entrance to close and for the end, while LanMaoCatHuoJianInScript opens the exit. isClose blocks
 * creation once the card is lost.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.Tweening;

namespace CatCards.Stories;

/// <summary>The LanMao rocket story: the entrance opens, a cat in a rocket is created and flies to the exit.</summary>
public sealed class LanMaoAnimatorController : Component, IStoryController
{
    public SceneObject chuanSongMen5 = null!;
    public SceneObject chuanSongMen6 = null!;
    public Template cat = null!;
    public SceneObject catStartPos = null!;
    bool isClose = true;

    public void BigenAnimator()
    {
        isClose = false;
        chuanSongMen5.LocalScale = Vector3.Zero;
        chuanSongMen6.LocalScale = Vector3.Zero;
        Invoke(nameof(OpenChuanSongMen5), 0.2f);
        // The entrance starts opening at 0.2 s and needs 0.7 s, so the rocket is created at 0.7 s,
        // while the portal is still growing until 0.9 s.
        Invoke(nameof(StartAnimator), 0.7f);
    }

    public void StartAnimator()
    {
        if (isClose) return;
        Instantiate(cat, Object, catStartPos.Position, catStartPos.Rotation);
    }

    /// <summary>
    /// The exit starts to shrink 1 s after the call and is shut at about 1.7 s, well after the
    /// rocket's 0.2 s move into it.
    /// </summary>
    public void Close() => Invoke(nameof(CloseChuanSongMenChu), 1f);

    public void CloseChuanSongMen5() => chuanSongMen5.ScaleTo(Vector3.Zero, 0.7f);

    public void OpenChuanSongMen6() => chuanSongMen6.ScaleTo(Vector3.One, 0.7f);

    void OpenChuanSongMen5() => chuanSongMen5.ScaleTo(Vector3.One, 0.7f);

    void CloseChuanSongMenChu() => chuanSongMen6.ScaleTo(Vector3.Zero, 0.7f);

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space)) BigenAnimator();
    }

    protected override void OnDeactivate()
    {
        isClose = true;
        chuanSongMen5.LocalScale = Vector3.Zero;
        chuanSongMen6.LocalScale = Vector3.Zero;
    }
}
