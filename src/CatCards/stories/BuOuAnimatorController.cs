using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.Tweening;

namespace CatCards.Stories;

/// <summary>The BuOu story: a cat is created at the first portal and travels through the second and third on its clip's cues.</summary>
public sealed class BuOuAnimatorController : Component, IStoryController
{
    public SceneObject chuanSongMen = null!;
    public SceneObject chuanSongMen1 = null!;
    public SceneObject chuanSongMen2 = null!;
    public Template catPre = null!;
    public SceneObject startPos = null!;
    bool isClose = true;

    static readonly Vector3 Open = new(1.3f);

    public void BigenAnimator()
    {
        Refresh();
        isClose = false;
        chuanSongMen.ScaleTo(Open, 0.7f);
        Invoke(nameof(CreateCat), 1.3f);
    }

    // Created turned like the marker, so the clip's path runs along the card wherever the card lies.
    void CreateCat()
    {
        if (isClose) return;
        Instantiate(catPre, Object, startPos.Position, startPos.Rotation);
    }

    public void CloseChuanSongMen() => chuanSongMen.ScaleTo(Vector3.Zero, 0.7f);

    public void CloseChuanSongMenRu() => chuanSongMen.ScaleTo(Vector3.Zero, 0.7f);

    public void OpenChuanSongMen23()
    {
        chuanSongMen1.ScaleTo(Open, 0.7f);
        Invoke(nameof(OpenChuanSongMen3), 2.3f);
    }

    public void OpenChuanSongMen3() => chuanSongMen2.ScaleTo(Open, 0.7f);

    public void CloseChuanSongMen23()
    {
        chuanSongMen1.ScaleTo(Vector3.Zero, 0.7f);
        chuanSongMen2.ScaleTo(Vector3.Zero, 0.7f);
    }

    void Refresh()
    {
        chuanSongMen.LocalScale = Vector3.Zero;
        chuanSongMen1.LocalScale = Vector3.Zero;
        chuanSongMen2.LocalScale = Vector3.Zero;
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
