/*
 * Runs the story on objects that stay in the scene, so each run must put back what the last one
 * changed. BigenAnimator leads by timed calls through ChangeModelScale to PlayAnimator, which sets
 * the "Play" flag about 1.8 s in (1.5 + 0.3). MaHuaScript calls CloseModel at the exit portal, and
 * EndAnimator resets the cat 1 s later.
 */
using System.Numerics;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Input;
using CatCards.Engine.Rendering;
using CatCards.Engine.Tweening;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>The HeiMaoJinJiLa story: the scene's cat grows out of nothing at the entrance, plays, and shrinks away into the exit.</summary>
public sealed class HeiMaoJinJiLaAnimatorController : Component, IStoryController
{
    public SceneObject chuanSongMen4 = null!;
    public SceneObject chuanSongMen5 = null!;
    public SceneObject catModel = null!;
    public Animator catAnimator = null!;
    public SceneObject endPoint = null!;
    public ParticleSystem ziMa = null!;
    public SceneObject catStartPos = null!;
    bool isClose = true;

    public void BigenAnimator()
    {
        isClose = false;
        ziMa.Stop();
        catAnimator.Object.Position = catStartPos.Position;
        ziMa.Object.SetActive(false);
        chuanSongMen4.ScaleTo(new Vector3(1.7f), 0.7f);
        Invoke(nameof(ChangeModelScale), 1.5f);
        // Undoes the shrink to zero that CloseModel leaves on the animator's object; neither
        // EndAnimator nor OnDeactivate restores this scale.
        catAnimator.Object.LocalScale = new Vector3(0.25f);
    }

    void ChangeModelScale()
    {
        // Keeps a call still pending from before a deactivation from growing the cat in a closed
        // story.
        if (isClose) return;
        catModel.ScaleTo(new Vector3(13.77f), 0.3f);
        Invoke(nameof(PlayAnimator), 0.3f);
    }

    void PlayAnimator()
    {
        catAnimator.SetBool("Play", true);
        ziMa.Object.SetActive(true);
        ziMa.Play();
    }

    public void CloseModel()
    {
        catAnimator.SetBool("Play", false);
        catAnimator.Enabled = false;
        CardFrame.SlideTo(catAnimator.Object, endPoint, 0.7f);
        catAnimator.Object.ScaleTo(Vector3.Zero, 0.1f);
        ziMa.Stop();
        ziMa.Object.SetActive(false);
        // Must outlast the 0.7 s slide, since EndAnimator moves the same object back to its start.
        Invoke(nameof(EndAnimator), 1f);
    }

    public void EndAnimator()
    {
        chuanSongMen5.ScaleTo(Vector3.Zero, 0.7f);
        catModel.LocalScale = Vector3.Zero;
        catAnimator.Object.Position = catStartPos.Position;
        catAnimator.Enabled = true;
    }

    public void CloseChuanSongMenRu() => chuanSongMen4.ScaleTo(Vector3.Zero, 0.7f);

    public void OpenChuanSongMenChu() => chuanSongMen5.ScaleTo(new Vector3(2f), 0.7f);

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space)) BigenAnimator();
    }

    /// <summary>
    /// Sets scales at once instead of tweening them, so the next activation starts with both
    /// portals and the model at nothing.
    /// </summary>
    protected override void OnDeactivate()
    {
        chuanSongMen4.LocalScale = Vector3.Zero;
        chuanSongMen5.LocalScale = Vector3.Zero;
        catModel.LocalScale = Vector3.Zero;
        catAnimator.Object.Position = catStartPos.Position;
        catAnimator.Enabled = true;
        isClose = true;
    }
}
