using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.Tweening;

namespace CatCards.Stories;

/// <summary>The JinJianCeng story: the entrance opens, a cat with a bottle is created there and walks into the exit.</summary>
public sealed class JinJianCengAnimatorController : Component, IStoryController
{
    public SceneObject chuanSongMen = null!;
    public SceneObject chuanSongMen1 = null!;
    public Template ani = null!;
    public SceneObject startPos = null!;
    bool isClose = true;

    static readonly Vector3 Open = new(1.25f);

    public void BigenAnimator()
    {
        Refresh();
        isClose = false;
        chuanSongMen.ScaleTo(Open, 0.7f);
        Invoke(nameof(StartAnimator), 1.3f);
    }

    // Created turned like the marker, so the clip's path runs along the card wherever the card lies.
    void StartAnimator()
    {
        if (isClose) return;
        Instantiate(ani, Object, startPos.Position, startPos.Rotation);
    }

    void Refresh()
    {
        chuanSongMen.LocalScale = Vector3.Zero;
        chuanSongMen1.LocalScale = Vector3.Zero;
    }

    public void CloseChuanSongMen() => chuanSongMen1.ScaleTo(Vector3.Zero, 0.7f);

    public void CloseChuanSongMenRu() => chuanSongMen.ScaleTo(Vector3.Zero, 0.7f);

    public void OpenChuanSongMenChu() => chuanSongMen1.ScaleTo(Open, 0.7f);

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
