using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.Tweening;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>The LanBai story: the scene's cat and its fish show up at the entrance, and the cat leaves through the exit.</summary>
public sealed class LanBaiAnimatorController : Component, IStoryController
{
    public SceneObject chuanSongMen = null!;
    public SceneObject chuanSongMen4 = null!;
    public SceneObject yu = null!;
    public SceneObject cat = null!;
    public SceneObject catModel = null!;
    public SceneObject endPos = null!;
    public SceneObject startPos = null!;
    public SceneObject yuStartPos = null!;
    public SceneObject catStartPos = null!;
    bool isClose = true;

    static readonly Vector3 CatScale = new(0.115f);
    static readonly Vector3 YuScale = new(22.24823f);

    public void BigenAnimator()
    {
        isClose = false;
        Reset(snapPortals: true);
        chuanSongMen.ScaleTo(Vector3.One, 0.7f);
        Invoke(nameof(PlayAnimator), 1.3f);
    }

    void PlayAnimator()
    {
        if (isClose) return;
        cat.SetActive(true);
        yu.ScaleTo(YuScale, 0.1f);
        Invoke(nameof(Play), 0.1f);
    }

    void Play() => cat.Require<Animator>().Enabled = true;

    public void Close()
    {
        cat.ScaleTo(Vector3.Zero, 0.1f);
        CardFrame.SlideTo(cat, endPos, 0.6f);
        Invoke(nameof(CloseChuanSongMen), 0.5f);
    }

    void CloseChuanSongMen()
    {
        chuanSongMen4.ScaleTo(Vector3.Zero, 0.7f);
        Reset(snapPortals: false);
    }

    public void CloseChuanSongMenRu() => chuanSongMen.ScaleTo(Vector3.Zero, 0.7f);

    public void OpenChuanSongMenChu() => chuanSongMen4.ScaleTo(Vector3.One, 0.7f);

    // Back to the start: fish hidden, cat hidden at its scale and markers, its clip off; the start and the loss of
    // the card also snap both portals shut, while the end lets the exit close by itself.
    void Reset(bool snapPortals)
    {
        yu.LocalScale = Vector3.Zero;
        cat.SetActive(false);
        cat.LocalScale = CatScale;
        if (snapPortals)
        {
            chuanSongMen.LocalScale = Vector3.Zero;
            chuanSongMen4.LocalScale = Vector3.Zero;
        }
        cat.Require<Animator>().Enabled = false;
        cat.Position = startPos.Position;
        yu.Position = yuStartPos.Position;
        catModel.Position = catStartPos.Position;
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space)) BigenAnimator();
    }

    protected override void OnDeactivate()
    {
        Reset(snapPortals: true);
        isClose = true;
    }
}
