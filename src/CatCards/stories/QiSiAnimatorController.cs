using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.Tweening;

namespace CatCards.Stories;

/// <summary>The QiSi story: a cat is created behind the entrance portal, which its clip opens, and walks into the exit.</summary>
public sealed class QiSiAnimatorController : Component, IStoryController
{
    public SceneObject chuanSongMen = null!;
    public SceneObject chuanSongMen1 = null!;
    public Template catPre = null!;
    public SceneObject startPos = null!;
    bool isClose = true;

    public void BigenAnimator()
    {
        Refresh();
        isClose = false;
        Invoke(nameof(CreateCat), 1.3f);
    }

    // Created turned like the marker, so the clip's path runs along the card wherever the card lies.
    void CreateCat()
    {
        if (isClose) return;
        Instantiate(catPre, Object, startPos.Position, startPos.Rotation);
    }

    void Refresh()
    {
        chuanSongMen.LocalScale = Vector3.Zero;
        chuanSongMen1.LocalScale = Vector3.Zero;
    }

    public void CloseChuanSongMen()
    {
        chuanSongMen.ScaleTo(Vector3.Zero, 0.7f);
        chuanSongMen1.ScaleTo(Vector3.Zero, 0.7f);
    }

    public void CloseChuanSongMenRu() => chuanSongMen.ScaleTo(Vector3.Zero, 0.7f);

    public void OpenChuanSongMenRu() => chuanSongMen.ScaleTo(Vector3.One, 0.7f);

    public void OpenChuanSongMenChu() => chuanSongMen1.ScaleTo(Vector3.One, 0.7f);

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
