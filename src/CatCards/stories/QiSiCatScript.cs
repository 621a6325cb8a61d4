using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Shared;

namespace CatCards.Stories;

/// <summary>On the QiSi cat's trigger: ends the run when it meets the exit portal.</summary>
public sealed class QiSiCatScript : Component, ITriggerEnterHandler
{
    QiSiScript qiSiScript = null!;

    protected override void OnCreate() => qiSiScript = Object.RequireParent().Require<QiSiScript>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "ChuanSongMenChu6") qiSiScript.StopAnimator();
    }
}
