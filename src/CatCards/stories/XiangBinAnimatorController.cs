/*
 * Runs the story from a press of space or a call to BigenAnimator, which resets the portal, cat
 * and skeleton and shows the cat 1.3 seconds later. XiangBinScript then calls OpenChuanSongMenChu
 * and CloseAnimator to grow the portal and shrink it again.
 */
using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.Tweening;

namespace CatCards.Stories;

/// <summary>The XiangBin story: the scene's cat is shown, plays its clip and vanishes into the exit portal.</summary>
public sealed class XiangBinAnimatorController : Component, IStoryController
{
    public SceneObject chuanSongMen4 = null!;
    public SceneObject catModel = null!;
    public SceneObject bip001 = null!;
    bool isClose = true;

    public void BigenAnimator()
    {
        isClose = false;
        chuanSongMen4.LocalScale = Vector3.Zero;
        catModel.SetActive(false);
        // XiangBinScript shrinks the skeleton to nothing at the end, so without this a replay
        // would show no cat.
        bip001.LocalScale = Vector3.One;
        Invoke(nameof(PlayAnimator), 1.3f);
    }

    void PlayAnimator()
    {
        // OnDeactivate sets isClose again, so a call arriving after it leaves the cat hidden.
        if (!isClose) catModel.SetActive(true);
    }

    public void CloseAnimator() => chuanSongMen4.ScaleTo(Vector3.Zero, 0.7f);

    public void OpenChuanSongMenChu() => chuanSongMen4.ScaleTo(new Vector3(1.275f), 0.7f);

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space)) BigenAnimator();
    }

    protected override void OnDeactivate()
    {
        chuanSongMen4.LocalScale = Vector3.Zero;
        catModel.SetActive(false);
        bip001.LocalScale = Vector3.One;
        isClose = true;
    }
}
